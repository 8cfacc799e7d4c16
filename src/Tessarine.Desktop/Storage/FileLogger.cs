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

    private void Append(string entry)
    {
        lock (gate)
        {
            try
            {
                file ??= new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);
                file.Write(Encoding.UTF8.GetBytes(entry));
                if (file.Position > MAX_FILE_BYTES)
                {
                    Dispose();
                    File.Move(path, Path.ChangeExtension(path, ".old.txt"), overwrite: true);
                }
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                Console.Error.Write($"(Not logged: {failure.Message}) {entry}");
            }
        }
    }
}
