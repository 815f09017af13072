using System.Globalization;
using QuillMoor.Libraries.Logging;

/// <summary>The facade through which all code logs. A tagged message is written as "[tag] message".</summary>
public static class Log
{
    /// <summary>Whether <see cref="Debug(object)"/> writes; set from the build's settings at start-up.</summary>
    public static volatile bool IsDebugLogAllowed = true;

    public static void Debug(object? message)
    {
        if (IsDebugLogAllowed)
        {
            Write(message?.ToString(), LogMessageType.Log);
        }
    }

    public static void Debug(object? message, object? tag)
    {
        if (IsDebugLogAllowed)
        {
            Write(FormatMessage(message, tag), LogMessageType.Log);
        }
    }

    /// <summary>Writes a normal event at the lowest level, whatever the debug switch says.</summary>
    public static void Info(object? message, object? tag) => Write(FormatMessage(message, tag), LogMessageType.Log);

    public static void Warning(object? message) => Write(message?.ToString(), LogMessageType.Warning);

    public static void Warning(object? message, object? tag) => Write(FormatMessage(message, tag), LogMessageType.Warning);

    public static void Error(object? message) => Write(message?.ToString(), LogMessageType.Error);

    public static void Error(object? message, object? tag) => Write(FormatMessage(message, tag), LogMessageType.Error);

    /// <summary>Writes an exception with its own stack trace.</summary>
    public static void Exception(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        LogStream.Write(exception.GetType().FullName + ": " + exception.Message, exception.StackTrace ?? string.Empty, LogMessageType.Exception);
    }

    public static string FormatMessage(object? message, object? tag) => string.Format(CultureInfo.InvariantCulture, "[{0}] {1}", tag, message);

    private static void Write(string? text, LogMessageType type)
    {
        // The engine log adds the caller's stack trace for the kinds it traces (errors by default).
        LogStream.Write(text ?? string.Empty, null, type);
    }
}
