/*
 * Makes the database damaged, foreign, locked or unopenable, and checks which status is reported
 * and that the first account works again once the cause is gone. The constructor creates that
 * account, so there is a real file to spoil. Each test closes the backend before it touches the
 * file; the next use of Current starts a new one on whatever is there.
 */
using Tessarine.Backend;
using Tessarine.Backend.Embedded;

namespace Tessarine.Tests.Backend;

public sealed class DatabaseFaultTests : IDisposable
{
    private const string EMAIL = "ada@mail.example";

    private readonly TestBackend backend = new();
    private readonly string path;
    private readonly string userId;

    public DatabaseFaultTests()
    {
        path = backend.Options.DatabasePath;
        userId = backend.Await(backend.Current.Accounts.CreateWithEmailAndPassword(EMAIL, "secret"));
    }

    public void Dispose() => backend.Dispose();

    [Theory]
    [InlineData("empty")]
    [InlineData("header only")]
    [InlineData("last page missing")]
    [InlineData("last byte missing")]
    [InlineData("garbage")]
    [InlineData("garbage page")]
    public void A_damaged_database_is_reported_left_alone_and_works_once_restored(string damage)
    {
        backend.Close();
        var sound = File.ReadAllBytes(path);
        // The first 100 bytes are SQLite's file header. "garbage" flips every bit, header
        // included, while "garbage page" takes the default arm: the length stays right and just
        // the last 4096 bytes are overwritten.
        byte[] damaged = damage switch
        {
            "empty" => [],
            "header only" => sound[..100],
            "last page missing" => sound[..^4096],
            "last byte missing" => sound[..^1],
            "garbage" => [.. sound.Select(value => (byte)~value)],
            _ => [.. sound[..^4096], .. Enumerable.Repeat((byte)7, 4096)],
        };
        File.WriteAllBytes(path, damaged);

        AssertUnavailable(BackendStatus.Damaged);
        // Neither the check nor the failed sign-up may have written to the file, not even to
        // repair it.
        Assert.Equal(damaged, File.ReadAllBytes(path));

        // There is no Close here: the same backend that reported the damage must recover when it
        // checks again.
        File.WriteAllBytes(path, sound);
        AssertAvailable();
    }

    [Fact]
    public void Another_programs_database_is_not_taken_over()
    {
        backend.Close();
        File.Delete(path);
        // SQLite creates the missing file, so this is a sound database without the backend's own
        // tables.
        backend.Sql("CREATE TABLE recipes (name TEXT)");
        var foreign = File.ReadAllBytes(path);

        AssertUnavailable(BackendStatus.Damaged);
        Assert.Equal(foreign, File.ReadAllBytes(path));
    }

    [Fact]
    public void A_second_game_is_locked_out_until_the_first_closes()
    {
        backend.Close();
        using (var first = new EmbeddedBackend(backend.Options))
        {
            first.CheckAndFixDependencies();
            // The check above is not awaited; waiting for idle lets it take the lock before the
            // second backend tries.
            first.WaitUntilIdle();
            Assert.Equal(BackendStatus.Locked, backend.Await(backend.Current.CheckAndFixDependencies()));
        }

        AssertAvailable();
    }

    [Fact]
    public void A_database_that_cannot_be_opened_for_writing_works_once_it_can()
    {
        backend.Close();
        File.Move(path, path + ".aside");
        // A folder under the database's name keeps the path from being opened as a file.
        Directory.CreateDirectory(path);

        AssertUnavailable(BackendStatus.Unwritable);

        Directory.Delete(path);
        File.Move(path + ".aside", path);
        AssertAvailable();
    }

    private void AssertUnavailable(BackendStatus status)
    {
        Assert.Equal(status, backend.Await(backend.Current.CheckAndFixDependencies()));
        var failure = Assert.Throws<DatabaseException>(
            () => backend.Await(backend.Current.Accounts.CreateWithEmailAndPassword("new@mail.example", "secret")));
        Assert.Contains(path, failure.Message);
    }

    private void AssertAvailable()
    {
        Assert.Equal(BackendStatus.Available, backend.Await(backend.Current.CheckAndFixDependencies()));
        // Getting the constructor's user id back shows that the old data is in use, not a new,
        // empty database.
        Assert.Equal(userId, backend.Await(backend.Current.Accounts.SignInWithEmailAndPassword(EMAIL, "secret")));
    }
}
