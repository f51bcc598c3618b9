/*
 * Funnels every message through one private writer, which echoes it to the console if enabled,
 * then raises a static event on the calling thread.
 */
namespace Game.Platform.Core;

public enum LogLevel { Info, Warning, Error }

/// One log call per message. Hosts and tests subscribe to see what the game says.
public static class Log
{
    public static event Action<LogLevel, string> Written;
    public static bool EchoToConsole = true;

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);
    public static void Exception(Exception e, string context) => Write(LogLevel.Error, context + ": " + e);

    static void Write(LogLevel level, string message)
    {
        if (EchoToConsole)
        {
            // Warnings and errors go to standard error with their level in front, as in "[Warning]
            // text"; subscribers get the message without that prefix.
            var w = level == LogLevel.Info ? Console.Out : Console.Error;
            w.WriteLine(level == LogLevel.Info ? message : "[" + level + "] " + message);
        }
        // A handler that throws passes its exception on to the code that logged.
        Written?.Invoke(level, message);
    }

    /// <summary>
    /// Leaves EchoToConsole as it was set.
    /// </summary>
    internal static void ResetSubscribers() => Written = null;
}
