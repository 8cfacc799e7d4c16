/*
 * Formats each log call to text and puts it in a thread-safe queue, errors in a second queue as
 * well, which is not trimmed.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Tessarine.Driver;

/// <summary>A log that tests can read: every error, and the latest lines of any level.</summary>
public sealed class RecordingLogger : ILogger
{
    private const int KEPT_LINES = 2000;

    public ConcurrentQueue<string> Lines { get; } = new();

    public ConcurrentQueue<string> Errors { get; } = new();

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        var line = exception is null ? formatter(state, null) : $"{formatter(state, exception)}\n{exception}";
        Lines.Enqueue(line);
        // Each call adds one line and drops at most one, so the 2001st line pushes out the first.
        if (Lines.Count > KEPT_LINES)
        {
            Lines.TryDequeue(out _);
        }

        if (logLevel >= LogLevel.Error)
        {
            Errors.Enqueue(line);
        }
    }
}
