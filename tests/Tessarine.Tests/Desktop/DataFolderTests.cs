/*
 * Checks the claim on the data folder: one holder at a time, a message in the player's language
 * when the folder cannot be made, and a log that stays small. Each test has a temporary parent
 * folder of its own, since xUnit creates a new instance per test, and Dispose deletes it. Claims
 * are therefore given up inside the test that made them.
 */
using Microsoft.Extensions.Logging;
using Tessarine.Desktop;
using Tessarine.Desktop.Storage;

namespace Tessarine.Tests.Desktop;

public sealed class DataFolderTests : IDisposable
{
    private readonly string parent = Directory.CreateTempSubdirectory("tessarine-test-").FullName;

    [Fact]
    public void A_second_copy_is_turned_away_until_the_first_has_ended()
    {
        using (Claim())
        {
            Assert.Contains("already running", Assert.Throws<FatalException>(Claim).Message);
        }

        // Throws, and so fails the test, if the first claim has not let go of the folder.
        Claim().Dispose();
    }

    [Theory]
    [InlineData("en", "The game cannot write to its data folder:\n")]
    [InlineData("es", "El juego no puede escribir en su carpeta de datos:\n")]
    public void A_folder_that_cannot_be_written_is_named_to_the_player_in_the_game_s_words(string language, string words)
    {
        var location = Path.Combine(parent, "Game");
        // A file where the folder should be makes it impossible to create, without any need to
        // change permissions.
        File.WriteAllText(location, "in the way");

        var message = Assert.Throws<FatalException>(() => DataFolder.Claim("Game", ContentFolder, language, parent)).Message;
        Assert.StartsWith(words + location + "\n", message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_flood_of_errors_leaves_a_small_log_that_ends_with_the_latest()
    {
        using (var data = Claim())
        {
            for (var i = 1; i <= 4000; i++)
            {
                // Each entry carries a message of 1000 characters, so 4000 of them would come to
                // at least 4 MB if nothing were dropped.
                data.Log.LogError(new IOException(new string('x', 1000)), "Failure {Number}", i);
            }
        }

        var files = new DirectoryInfo(Path.Combine(parent, "Game")).GetFiles();
        Assert.InRange(files.Sum(file => file.Length), 500_000, 1_100_000);
        Assert.Contains(files, file => File.ReadAllText(file.FullName).Contains("Error: Failure 4000\nSystem.IO.IOException"));
    }

    public void Dispose() => Directory.Delete(parent, recursive: true);

    private static string ContentFolder => Path.Combine(AppContext.BaseDirectory, "content");

    private DataFolder Claim() => DataFolder.Claim("Game", ContentFolder, language: null, parent);
}
