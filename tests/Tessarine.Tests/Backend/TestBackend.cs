using Tessarine.Backend;
using Tessarine.Backend.Embedded;

namespace Tessarine.Tests.Backend;

/// <summary>An embedded backend in a folder of its own, which can be closed, tampered with and started again.</summary>
internal sealed class TestBackend : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tessarine-");
    private EmbeddedBackend? running;

    public TestBackend() => Options = new EmbeddedBackendOptions(
        Path.Combine(folder.FullName, "data"), folder.CreateSubdirectory("remote-config").FullName)
    {
        PasswordHashIterations = 2,
    };

    public EmbeddedBackendOptions Options { get; set; }

    /// <summary>The running backend; after <see cref="Close"/>, a new one on the same files.</summary>
    public IBackend Current => running ??= new EmbeddedBackend(Options);

    public T Await<T>(Task<T> task)
    {
        Await((Task)task);
        return task.GetAwaiter().GetResult();
    }

    public void Await(Task task)
    {
        for (var frame = 0; frame < 100 && !task.IsCompleted; frame++)
        {
            Current.WaitUntilIdle();
            Current.Pump();
        }

        Assert.True(task.IsCompleted, "The operation did not complete.");
        task.GetAwaiter().GetResult();
    }

    public void Publish(string file, string text) => File.WriteAllText(Path.Combine(Options.RemoteConfigFolder, file), text);

    /// <summary>Closes the backend and runs SQL on its file; answers the first column.</summary>
    public List<string> Sql(string sql)
    {
        Close();
        return DatabaseFile.Query(Options.DataFolder, sql);
    }

    public void Close()
    {
        running?.Dispose();
        running = null;
    }

    public void Dispose()
    {
        Close();
        folder.Delete(recursive: true);
    }
}
