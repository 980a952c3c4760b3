using SkiaSharp;

namespace Quorel.Engine;

/// <summary>One GET, past every cache. It runs beside the game and completes on the main thread.</summary>
public sealed class HttpRequest(string url)
{
    const int LargestReply = 16 << 20;

    readonly CancellationTokenSource cancel = new();
    volatile bool aborted, connected;

    public TimeSpan ConnectTimeout { get; init; } = Timeout.InfiniteTimeSpan;

    /// <summary>The time allowed from the connection to the reply's last byte.</summary>
    public TimeSpan ProcessingTimeout { get; init; } = Timeout.InfiniteTimeSpan;

    /// <summary>When set, the reply is decoded into <see cref="HttpReply.Picture"/>, no larger than this many pixels.</summary>
    public SKSizeI? PictureSize { get; init; }

    /// <summary>Null until the request has ended.</summary>
    public HttpReply? Reply { get; private set; }

    public HttpRequest Send(Action<HttpReply>? completed = null)
    {
        var onMainThread = Runtime.MainThread();
        Task.Run(async () =>
        {
            var reply = await Fetch();
            onMainThread(() =>
            {
                Reply = reply;
                completed?.Invoke(reply);
            });
        });
        return this;
    }

    public void Abort()
    {
        aborted = true;
        cancel.Cancel();
    }

    /// <summary>The waits by which a routine sits the request out.</summary>
    public IEnumerable<Wait> UntilDone()
    {
        while (Reply is null) yield return Wait.NextFrame;
    }

    async Task<HttpReply> Fetch()
    {
        try
        {
            var address = new Uri(url);
            using var client = ClientFor(address);
            using var response = await client.GetAsync(address, cancel.Token);
            byte[] bytes = await response.Content.ReadAsByteArrayAsync(cancel.Token);
            return new(HttpState.Finished)
            {
                Status = (int)response.StatusCode,
                Bytes = bytes,
                Picture = PictureSize is { } size && response.IsSuccessStatusCode ? ImageCodec.Decode(bytes, size) : null,
            };
        }
        catch (OperationCanceledException)
        {
            return new(aborted ? HttpState.Aborted : connected ? HttpState.TimedOut : HttpState.ConnectionTimedOut);
        }
        catch (Exception error)
        {
            return new(HttpState.Error) { Error = error };
        }
    }

    HttpClient ClientFor(Uri address)
    {
        var handler = new SocketsHttpHandler
        {
            ConnectTimeout = ConnectTimeout,
            UseProxy = !address.IsLoopback,
            // Called once the connection stands, which is where the second time-out begins.
            PlaintextStreamFilter = (context, _) =>
            {
                connected = true;
                cancel.CancelAfter(ProcessingTimeout);
                return ValueTask.FromResult(context.PlaintextStream);
            },
        };
        var client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = LargestReply };
        client.DefaultRequestHeaders.CacheControl = new() { NoCache = true };
        return client;
    }
}
