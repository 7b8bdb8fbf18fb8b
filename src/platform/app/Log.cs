namespace Brindlepop.Platform;

/// <summary>How serious a line of the log is.</summary>
public enum LogLevel
{
    Info,
    Warning,

    /// <summary>Something outside the game failed, and the game coped.</summary>
    Error,

    /// <summary>An exception escaped from a callback: a bug. The headless host fails on it.</summary>
    Fault,
}

/// <summary>The debug log. Any thread may write; the host decides where the lines go.</summary>
public static class Log
{
    public static event Action<LogLevel, string>? Written;

    /// <summary>While off, only faults are written.</summary>
    public static bool Enabled { get; set; } = true;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warn(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message, Exception? cause = null) =>
        Write(LogLevel.Error, cause == null ? message : $"{message}: {cause.Message}");

    public static void Fault(Exception exception) => Write(LogLevel.Fault, exception.ToString());

    /// <summary>Runs a callback so that an exception ends only that callback.</summary>
    internal static void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Fault(exception);
        }
    }

    static void Write(LogLevel level, string message)
    {
        if (Enabled || level == LogLevel.Fault)
            Written?.Invoke(level, message);
    }
}
