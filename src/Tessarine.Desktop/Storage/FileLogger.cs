using System.Globalization;
using System.Text;
using Microsoft.Extensions.Logging;

namespace Tessarine.Desktop.Storage;

/// <summary>A log of two files of bounded size, the current and the one before. Any thread may write to it.</summary>
internal sealed class FileLogger(string path, TimeProvider clock) : ILogger, IDisposable
{
    private const int MAX_FILE_BYTES = 512 * 1024;

    private readonly Lock gate = new();
    private FileStream? file;

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Information;

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        if (IsEnabled(logLevel))
        {
            var time = clock.GetUtcNow().ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
            Append($"{time} {logLevel}: {formatter(state, exception)}\n{(exception is null ? "" : $"{exception}\n")}");
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    /// <summary>Takes off what a full disk let through of an entry, so that the next one starts on a line of its own.</summary>
    private void CutBackTo(long? start)
    {
        try
        {
            if (start is { } length && file is not null)
            {
                file.SetLength(length);
                file.Position = length;
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The file is closed, and opened afresh for the next entry.
            Dispose();
        }
    }

    private void Append(string entry)
    {
        lock (gate)
        {
            long? start = null;
            try
            {
                file ??= new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);
                start = file.Position;
                file.Write(Encoding.UTF8.GetBytes(entry));
                if (file.Position > MAX_FILE_BYTES)
                {
                    Dispose();
                    File.Move(path, Path.ChangeExtension(path, ".old.txt"), overwrite: true);
                }
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                CutBackTo(start);
                Console.Error.Write($"(Not logged: {failure.Message}) {entry}");
            }
        }
    }
}
