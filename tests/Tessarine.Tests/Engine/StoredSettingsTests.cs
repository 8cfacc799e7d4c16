/*
 * Checks that stored settings survive from one engine run to the next, that values local to a run
 * do not, and that damaged or unwritable files lose nothing silently. A test machine supplies the
 * data folder, and starting a second engine on the same machine stands for starting the program
 * again. Tests put files or obstacles into that folder directly and read back the file, the
 * settings or the logged errors.
 */
using Halvix.Engine;
using Tessarine.Driver;

namespace Tessarine.Tests.Engine;

public sealed class StoredSettingsTests : IDisposable
{
    private readonly TestMachine machine = new();

    private string SettingsPath => Path.Combine(machine.DataFolder, "settings.json");

    public void Dispose() => machine.Dispose();

    [Fact]
    public void Settings_are_written_each_frame_and_on_quitting_and_outlive_the_run_unlike_run_locals()
    {
        var local = new RunLocal<int>(() => 7);
        using (var engine = new HeadlessEngine(machine))
        {
            local.Value = 8;
            StoredSettings.SetInt("count", -3);
            StoredSettings.SetInt("gone", 1);
            engine.Step();
            Assert.Contains("-3", File.ReadAllText(SettingsPath));

            // No step follows these two changes, so the next run can see them only if disposing
            // the engine writes the file.
            StoredSettings.SetString("text", "ñ\"");
            StoredSettings.DeleteKey("gone");
        }

        using var next = new HeadlessEngine(machine);
        Assert.Equal((-3, "ñ\""), (StoredSettings.GetInt("count"), StoredSettings.GetString("text")));
        // A deleted key and a key holding text both fall back to the given 5, and the run local is
        // back at its initial 7.
        Assert.Equal((5, 5, 7), (StoredSettings.GetInt("gone", 5), StoredSettings.GetInt("text", 5), local.Value));
    }

    [Fact]
    public async Task Runs_on_two_threads_that_take_turns_with_run_locals_each_keep_their_own_values()
    {
        const int ROUNDS = 20;
        var local = new RunLocal<int>(() => -1);
        var rounds = new RunLocal<int>();
        using var turn = new Barrier(2);
        var seen = new (int Local, int Rounds)[2, ROUNDS];

        void Play(int run)
        {
            using var other = new TestMachine();
            using var engine = new HeadlessEngine(run == 0 ? machine : other);
            for (var round = 0; round < ROUNDS; round++)
            {
                local.Value = (run * 1000) + round;
                rounds.Value++;
                // Both threads have written before either reads, so a shared value would show up
                // as the other run's. The second wait holds back the next round's writes until
                // both have read.
                turn.SignalAndWait();
                seen[run, round] = (local.Value, rounds.Value);
                turn.SignalAndWait();
            }
        }

        // Each run blocks at the barrier until the other arrives, so both need a thread of their
        // own.
        await Task.WhenAll(
            Task.Factory.StartNew(() => Play(0), TaskCreationOptions.LongRunning),
            Task.Factory.StartNew(() => Play(1), TaskCreationOptions.LongRunning));

        for (var round = 0; round < ROUNDS; round++)
        {
            // In round 3, for example, run 0 sees (3, 4) and run 1 sees (1003, 4).
            Assert.Equal(((round, round + 1), (1000 + round, round + 1)), (seen[0, round], seen[1, round]));
        }
    }

    [Fact]
    public void A_write_that_breaks_off_leaves_the_old_file_and_no_draft()
    {
        File.WriteAllText(SettingsPath, "old");

        Assert.Throws<IOException>(() => AtomicFile.Write(SettingsPath, stream =>
        {
            // A byte goes out before the failure, so the write breaks off halfway and not before
            // it has begun.
            stream.WriteByte(1);
            throw new IOException("No space left on device");
        }));
        Assert.Equal(["settings.json"], Directory.GetFiles(machine.DataFolder).Select(Path.GetFileName));
        Assert.Equal("old", File.ReadAllText(SettingsPath));
    }

    [Theory]
    [InlineData("")]
    [InlineData("[1]")]
    [InlineData("""{"count": "4", "te""")]
    [InlineData("""{"count": "4", "text": "\ud800"}""")]
    public void A_damaged_file_is_set_aside_and_logged_and_the_run_starts_empty(string damaged)
    {
        File.WriteAllText(SettingsPath, damaged);
        // The first number is taken, so the damaged file has to move on to 2 and leave the earlier
        // one alone.
        File.WriteAllText(SettingsPath + ".damaged-1", "earlier");

        using var engine = new HeadlessEngine(machine);

        // The key is gone even where its own entry could be read: a damaged file is dropped whole,
        // not salvaged in part.
        Assert.False(StoredSettings.HasKey("count"));
        Assert.Contains("damaged", Assert.Single(engine.Errors));
        Assert.Equal(damaged, File.ReadAllText(SettingsPath + ".damaged-2"));
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_set_aside_too()
    {
        // A link to a missing target is present in the folder but fails on opening, which gives an
        // unreadable file without changing permissions.
        File.CreateSymbolicLink(SettingsPath, Path.Combine(machine.DataFolder, "gone"));

        using var engine = new HeadlessEngine(machine);

        Assert.Contains("damaged", Assert.Single(engine.Errors));
        Assert.Equal(SettingsPath + ".damaged-1", StoredSettings.GetString(StoredSettings.DAMAGED_FILE_KEY));
    }

    [Fact]
    public void A_failed_write_is_logged_once_keeps_the_old_file_and_is_tried_again_on_minimising()
    {
        using var engine = new HeadlessEngine(machine);
        StoredSettings.SetString("key", "old");
        engine.Step();
        // A folder with the draft's name makes each write fail, while the settings file itself
        // stays readable.
        var obstacle = Directory.CreateDirectory(SettingsPath + ".new");

        StoredSettings.SetString("key", "fresh");
        // Many frames pass and the write keeps failing, yet one error is expected.
        engine.Run(1);
        Assert.Single(engine.Errors);
        Assert.Contains("old", File.ReadAllText(SettingsPath));

        obstacle.Delete();
        // No frame is stepped after the obstacle is removed, so losing focus has to trigger the
        // write by itself.
        engine.Runtime.SetFocus(false);
        Assert.Contains("fresh", File.ReadAllText(SettingsPath));
    }
}
