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

        Claim().Dispose();
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_named_to_the_player()
    {
        var location = Path.Combine(parent, "Game");
        File.WriteAllText(location, "in the way");

        Assert.Contains($"cannot keep your progress in {location}", Assert.Throws<FatalException>(Claim).Message);
    }

    [Fact]
    public void A_flood_of_errors_leaves_a_small_log_that_ends_with_the_latest()
    {
        using (var data = Claim())
        {
            for (var i = 1; i <= 4000; i++)
            {
                data.Log.LogError(new IOException(new string('x', 1000)), "Failure {Number}", i);
            }
        }

        var files = new DirectoryInfo(Path.Combine(parent, "Game")).GetFiles();
        Assert.InRange(files.Sum(file => file.Length), 500_000, 1_100_000);
        Assert.Contains(files, file => File.ReadAllText(file.FullName).Contains("Error: Failure 4000\nSystem.IO.IOException"));
    }

    public void Dispose() => Directory.Delete(parent, recursive: true);

    private DataFolder Claim() => DataFolder.Claim("Game", parent);
}
