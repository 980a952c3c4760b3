using System.Text;
using SkiaSharp;

namespace Quorel.Engine;

public enum HttpState { Finished, Error, Aborted, ConnectionTimedOut, TimedOut }

/// <summary>How a request ended.</summary>
public sealed record HttpReply(HttpState State)
{
    /// <summary>The status code of a finished request.</summary>
    public int Status { get; init; }

    public byte[] Bytes { get; init; } = [];

    /// <summary>What went wrong, in the state <see cref="HttpState.Error"/>.</summary>
    public Exception? Error { get; init; }

    /// <summary>The decoded reply to a request for a picture; null when the reply is not one.</summary>
    public SKImage? Picture { get; init; }

    public bool IsSuccess => State == HttpState.Finished && Status is >= 200 and < 300;

    /// <summary>The reply as UTF-8 text, without a byte-order mark.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');
}
