/*
 * Checks that a secret can be read back from disk, does not stand there in plain text, and is gone
 * after DeleteAll.
 */
using Tessarine.Desktop.Storage;
using Tessarine.Driver;

namespace Tessarine.Tests.Desktop;

public sealed class DataProtectionStorageTests
{
    [Fact]
    public void A_secret_is_kept_encrypted_for_its_user_alone_until_deleted()
    {
        using var machine = new TestMachine();
        var storage = new DataProtectionStorage(machine.DataFolder);
        Assert.Null(storage.Read("word"));
        storage.Write("word", "open-sesame");

        // A new instance reads the word, so it cannot come from a field of the one that wrote it.
        Assert.Equal("open-sesame", new DataProtectionStorage(machine.DataFolder).Read("word"));
        Assert.All(
            Directory.GetFiles(machine.DataFolder, "*", SearchOption.AllDirectories),
            file => Assert.DoesNotContain("open-sesame", File.ReadAllText(file)));
        // Unix file modes do not exist on Windows. Elsewhere the storage must leave a single entry
        // in the data folder, open to its owner only.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(
                UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute,
                File.GetUnixFileMode(Assert.Single(Directory.GetFileSystemEntries(machine.DataFolder))));
        }

        storage.DeleteAll();
        Assert.Null(storage.Read("word"));
    }
}
