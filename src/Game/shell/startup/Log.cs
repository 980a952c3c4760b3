/*
 * Forwards to EngineLog, where Trace, Info and Debug all arrive as info and cannot be told apart.
 */
namespace GameModel;

/// <summary>The game's way into the engine log.</summary>
public static class Log
{
    public static void Trace(string text) => EngineLog.Info(text);

    public static void Info(string text) => EngineLog.Info(text);

    public static void Debug(string text) => EngineLog.Info(text);

    public static void Warning(string text) => EngineLog.Warning(text);

    public static void Error(string text) => EngineLog.Error(text);

    /// <summary>
    /// ToString keeps the type, stack trace and inner exceptions.
    /// </summary>
    public static void Error(Exception exception) => EngineLog.Error(exception.ToString());
}
