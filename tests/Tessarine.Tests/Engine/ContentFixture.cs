using Tessarine.Driver;

namespace Tessarine.Tests.Engine;

/// <summary>A machine whose content folder holds only what a test writes into it.</summary>
public abstract class ContentFixture : IDisposable
{
    protected ContentFixture() => Machine.ContentFolder = Path.Combine(Machine.DataFolder, "content");

    protected TestMachine Machine { get; } = new();

    public void Dispose()
    {
        Machine.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Write(string path, string text)
    {
        var file = Path.Combine(Machine.ContentFolder, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }
}
