using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Text;
using SkiaSharp;

namespace Quorel.Tests.Services;

/// <summary>A real HTTP server on this machine. A path that it does not serve gets the status 404.</summary>
sealed class LoopbackServer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stop = new();
    readonly ConcurrentDictionary<string, (int Status, byte[]? Body)> routes = [];

    public LoopbackServer()
    {
        listener.Start();
        Root = $"http://{listener.LocalEndpoint}";
        _ = Task.Run(Accept);
    }

    public string Root { get; }

    /// <summary>The path and query of every request, as sent.</summary>
    public ConcurrentQueue<string> Requests { get; } = [];

    public void Serve(string path, string text, int status = 200) => routes[path] = (status, Encoding.UTF8.GetBytes(text));

    public void ServePicture(string path, SKColor colour, int width = 64, int height = 64)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(colour);
        routes[path] = (200, bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray());
    }

    /// <summary>
    /// A small PNG whose header says that it is that large: the rows that follow are a few, all black, which a decoder
    /// takes for a picture cut short.
    /// </summary>
    public void ServeDeclaredPicture(string path, int width, int height)
    {
        var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per sample, of red, green and blue
        header[9] = 2;
        Chunk(png, "IHDR", header);
        var rows = new MemoryStream();
        using (var deflate = new ZLibStream(rows, CompressionLevel.SmallestSize)) deflate.Write(new byte[(1 + 3 * width) * 16]);
        Chunk(png, "IDAT", rows.ToArray());
        Chunk(png, "IEND", []);
        routes[path] = (200, png.ToArray());
    }

    /// <summary>Takes requests for the path and never answers them.</summary>
    public void Stall(string path) => routes[path] = (200, null);

    public void Dispose()
    {
        stop.Cancel();
        listener.Dispose();
    }

    static void Chunk(Stream png, string type, byte[] body)
    {
        byte[] typed = [.. Encoding.ASCII.GetBytes(type), .. body];
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, body.Length);
        png.Write(number);
        png.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc(typed));
        png.Write(number);
    }

    static uint Crc(byte[] bytes)
    {
        uint crc = ~0u;
        foreach (byte b in bytes)
        {
            crc ^= b;
            for (int bit = 0; bit < 8; bit++) crc = (crc >> 1) ^ (0xEDB88320 & (uint)-(int)(crc & 1));
        }
        return ~crc;
    }

    async Task Accept()
    {
        while (true) _ = Answer(await listener.AcceptTcpClientAsync(stop.Token));
    }

    async Task Answer(TcpClient client)
    {
        using var stream = client.GetStream();
        using var reader = new StreamReader(stream);
        string target = (await reader.ReadLineAsync())!.Split(' ')[1];
        while (await reader.ReadLineAsync() is { Length: > 0 }) { }
        Requests.Enqueue(target);

        var (status, body) = routes.GetValueOrDefault(target.Split('?')[0], (404, []));
        if (body is null) await Task.Delay(Timeout.Infinite, stop.Token);
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 {status} Status\r\nContent-Length: {body!.Length}\r\nConnection: close\r\n\r\n"));
        await stream.WriteAsync(body);
    }
}
