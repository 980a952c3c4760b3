namespace Quorel.Engine;

public enum LogLevel { Info, Warning, Error }

public static class EngineLog
{
    public static void Info(string text) => Runtime.Host.Log(LogLevel.Info, text);

    public static void Warning(string text) => Runtime.Host.Log(LogLevel.Warning, text);

    public static void Error(string text) => Runtime.Host.Log(LogLevel.Error, text);

    /// <summary>Runs one handler. If it throws, that is logged and the game goes on.</summary>
    public static void Guard(Action handler) => Guard(static run => run(), handler);

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(Action<T> handler, T argument)
    {
        try
        {
            handler(argument);
        }
        catch (Exception error)
        {
            Error(error.ToString());
        }
    }

    /// <summary>Lets a task run on by itself; a failure is logged.</summary>
    public static void Detach(this Task task) => task.ContinueWith(
        failed => Error(failed.Exception!.InnerException!.ToString()),
        TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously);
}
