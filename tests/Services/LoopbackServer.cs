using System.Collections.Concurrent;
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

    /// <summary>Takes requests for the path and never answers them.</summary>
    public void Stall(string path) => routes[path] = (200, null);

    public void Dispose()
    {
        stop.Cancel();
        listener.Dispose();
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
