/*
 * Writes each storage message to standard error under its level, then passes level and raw message
 * to subscribers.
 */
namespace ThrottleRidge.Engine.Storage;

// Stand-in for ThrottleRidge.Engine.Log until the engine core is merged; removed then.
internal static class Log
{
    internal static event Action<string, string>? Written;

    public static void Info(string message) => Write("info", message);

    public static void Warning(string message) => Write("warning", message);

    public static void Error(string message) => Write("error", message);

    private static void Write(string level, string message)
    {
        Console.Error.WriteLine($"[{level}] {message}");
        // Handlers run on the caller's thread, so one that throws makes the logging call throw.
        Written?.Invoke(level, message);
    }
}
