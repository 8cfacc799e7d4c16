namespace Halvix.Engine;

/// <summary>Replaces a file so that a crash or a full disk leaves the old contents or the new, never a mix.</summary>
public static class AtomicFile
{
    public static void Write(string path, Action<Stream> write)
    {
        var draft = path + ".new";
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        try
        {
            using (var stream = File.Create(draft))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }

            File.Move(draft, path, overwrite: true);
        }
        catch
        {
            // A draft that could not be finished, on a full disk say, is of no use to anyone.
            DeleteQuietly(draft);
            throw;
        }
    }

    /// <summary>Deletes a file if it is there and can be deleted, and says nothing otherwise.</summary>
    public static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
        }
    }
}
