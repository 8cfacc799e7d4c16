using Halvix.Engine.Hosting;
using Microsoft.Extensions.Logging;

namespace Halvix.Engine;

/// <summary>The run's log.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Information, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Error(Exception exception) => Write(LogLevel.Error, exception.Message, exception);

    public static void Error(string message, Exception exception) => Write(LogLevel.Error, message, exception);

    /// <summary>Logs and reports a failure once, however many of the routines and tasks that it ends pass it on.</summary>
    internal static void Uncaught(Exception exception)
    {
        if (Runtime.Current.IsFirstReport(exception))
        {
            Error(exception);
            Runtime.Current.Report(exception);
        }
    }

    private static void Write(LogLevel level, string message, Exception? exception = null) =>
        Application.Host.Logger.Log(level, default, message, exception, static (text, _) => text);
}
