using System.Security.Cryptography;
using System.Text;
using Halvix.Engine;
using Halvix.Engine.Hosting;
using Microsoft.AspNetCore.DataProtection;
using Microsoft.Extensions.DependencyInjection;

namespace Tessarine.Desktop.Storage;

/// <summary>
/// Secrets as encrypted files, with their key ring, in a folder that only the user can open. On Windows the keys are also
/// encrypted for the user. What cannot be read is reported and left as it is.
/// </summary>
public sealed class DataProtectionStorage(string dataFolder) : IProtectedStorage
{
    private const UnixFileMode USER_ONLY = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private readonly string folder = Path.Combine(dataFolder, "protected");

    private string SecretsFolder => Path.Combine(folder, "secrets");

    public string? Read(string key)
    {
        byte[] encrypted;
        try
        {
            encrypted = File.ReadAllBytes(GetPath(key));
        }
        catch (IOException missing) when (missing is FileNotFoundException or DirectoryNotFoundException)
        {
            // Not File.Exists, which also denies a secret that is merely out of reach.
            return null;
        }

        return Encoding.UTF8.GetString(Use(key, mayAddKey: false, protector => protector.Unprotect(encrypted)));
    }

    public void Write(string key, string secret)
    {
        Directory.CreateDirectory(folder);
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(folder, USER_ONLY);
        }

        var encrypted = Use(key, mayAddKey: true, protector => protector.Protect(Encoding.UTF8.GetBytes(secret)));
        AtomicFile.Write(GetPath(key), stream => stream.Write(encrypted));
    }

    public void DeleteAll()
    {
        if (Directory.Exists(SecretsFolder))
        {
            Directory.Delete(SecretsFolder, recursive: true);
        }
    }

    private string GetPath(string key) => Path.Combine(SecretsFolder, Uri.EscapeDataString(key) + ".secret");

    /// <summary>Reads the key ring anew each time, so that one which has been restored works without a restart.</summary>
    private byte[] Use(string key, bool mayAddKey, Func<IDataProtector, byte[]> work)
    {
        var services = new ServiceCollection();
        var protection = services.AddDataProtection()
            .SetApplicationName("Tessarine")
            .PersistKeysToFileSystem(new DirectoryInfo(Path.Combine(folder, "keys")));
        if (OperatingSystem.IsWindows())
        {
            protection.ProtectKeysWithDpapi();
        }

        if (!mayAddKey)
        {
            protection.DisableAutomaticKeyGeneration();
        }

        using var provider = services.BuildServiceProvider();
        try
        {
            return work(provider.GetDataProtector(key));
        }
        catch (CryptographicException failure)
        {
            throw new CryptographicException(
                $"The secret '{key}' or its key ring in '{folder}' is damaged or out of reach. It has been left as it is: "
                    + "restore a copy, or move that folder away to start over.",
                failure);
        }
    }
}
