using SkiaSharp;

namespace Quorel.Engine;

/// <summary>Textures to and from the bytes of picture files.</summary>
public static class ImageCodec
{
    const int DefaultQuality = 75;

    /// <summary>The picture in a PNG, JPEG, WebP or GIF file; null when the bytes are not one.</summary>
    public static SKImage? Decode(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        using var bitmap = codec is null ? null : SKBitmap.Decode(codec);
        return bitmap is null ? null : SKImage.FromBitmap(bitmap);
    }

    /// <summary>The picture as JPEG. What is transparent in it turns white.</summary>
    public static byte[] EncodeJpeg(SKImage picture)
    {
        using var bitmap = new SKBitmap(picture.Width, picture.Height);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.White);
            canvas.DrawImage(picture, 0, 0, SKSamplingOptions.Default);
        }
        using var data = bitmap.Encode(SKEncodedImageFormat.Jpeg, DefaultQuality);
        return data.ToArray();
    }
}
