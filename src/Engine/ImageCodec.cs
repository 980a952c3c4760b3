using SkiaSharp;

namespace Quorel.Engine;

/// <summary>Textures to and from the bytes of picture files.</summary>
public static class ImageCodec
{
    const int DefaultQuality = 75;

    /// <summary>A picture that says it is larger than this, on a side or in all, is refused before it is decoded.</summary>
    const int LargestSide = 4096, LargestArea = 8 << 20;

    /// <summary>
    /// The picture in a PNG, JPEG, WebP or GIF file, made small enough to fit <paramref name="largest"/> pixels and
    /// never larger than it was; null when the bytes are not a picture, or say that it is of an absurd size.
    /// </summary>
    public static SKImage? Decode(byte[] bytes, SKSizeI largest)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec?.Info is not { Width: > 0 and <= LargestSide, Height: > 0 and <= LargestSide } declared
            || (long)declared.Width * declared.Height > LargestArea)
            return null;

        float scale = Math.Min(1, Math.Min((float)largest.Width / declared.Width, (float)largest.Height / declared.Height));
        var kept = new SKSizeI(Math.Max(1, (int)(declared.Width * scale)), Math.Max(1, (int)(declared.Height * scale)));
        var info = declared.WithSize(codec.GetScaledDimensions(scale)); // a JPEG or WebP decodes smaller at once
        if (info.AlphaType == SKAlphaType.Unpremul) info = info.WithAlphaType(SKAlphaType.Premul);
        using var decoded = SKBitmap.Decode(codec, info);
        if (decoded is null) return null;
        if (decoded.Info.Size == kept) return SKImage.FromBitmap(decoded);
        using var small = decoded.Resize(info.WithSize(kept), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        return small is null ? null : SKImage.FromBitmap(small);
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
