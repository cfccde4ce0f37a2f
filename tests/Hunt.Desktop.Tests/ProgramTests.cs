/*
 * Starts the game through GameProcess with chosen arguments and judges it by its exit code, its
 * output and the files it leaves. Each test has its own temporary folder, since xUnit creates the
 * class anew for every case, so saves and logs do not mix. The longest test starts the game twice
 * on one data folder to see how it recovers from a failed save.
 */
using Hunt.Desktop.Tests.Support;
using Hunt.Game.Data;

namespace Hunt.Desktop.Tests;

/// <summary>The executable's exit codes and messages, run as a child process without a window.</summary>
public sealed class ProgramTests : IDisposable
{
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(60);
    private readonly string m_folder = Directory.CreateTempSubdirectory("hunt-program").FullName;

    public void Dispose() => Directory.Delete(m_folder, recursive: true);

    /// <summary>
    /// The rows cover a frame count that is not a number, an unknown option, and a screenshot path
    /// given on its own.
    /// </summary>
    [Theory]
    [InlineData("--frames", "none")]
    [InlineData("--no-such-option")]
    [InlineData("--screenshot", "x.png")]
    public void Bad_arguments_print_the_usage_and_fail(params string[] args)
    {
        var run = GameProcess.Run(args, "", s_timeout);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("Usage: Hunt.Desktop", run.Errors);
    }

    [Fact]
    public void Help_prints_the_usage_and_succeeds()
    {
        var run = GameProcess.Run(["--help"], "", s_timeout);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("HUNT_DATA_DIR", run.Output);
    }

    [Fact]
    public void Headless_runs_its_frames_and_logs_into_the_data_folder()
    {
        var data = Path.Combine(m_folder, "data");

        var run = GameProcess.Run(["--headless", "--frames", "5", "--data-dir", data, "--language", "es"], "", s_timeout);

        // Passes the error text as the message, so a failing child explains itself in the test
        // result.
        Assert.True(run.ExitCode == 0, run.Errors);
        var log = File.ReadAllText(Path.Combine(data, "Logs", "hunt.log"));
        Assert.Contains("language es", log);
    }

    [Fact]
    public void A_first_start_that_cannot_write_every_record_sets_the_player_up_again_at_the_next_start()
    {
        var data = Path.Combine(m_folder, "data");
        var saves = Path.Combine(data, "SaveData");
        // A folder where the mission record belongs makes its write fail, as a kill before it would.
        Directory.CreateDirectory(Path.Combine(saves, "MissionSaveData.io"));

        var first = GameProcess.Run(["--headless", "--frames", "120", "--data-dir", data], "", s_timeout);
        Assert.True(first.ExitCode == ExitCodes.SaveNotWritten, first.Errors);
        Assert.Contains("MissionSaveData", first.Errors);
        // With the player record absent, the next start still finds a new player and repeats the
        // setup.
        Assert.False(File.Exists(Path.Combine(saves, "PlayerSaveData.io")));

        // Clears the obstacle so that the second run can write a file under that name.
        Directory.Delete(Path.Combine(saves, "MissionSaveData.io"));
        var second = GameProcess.Run(["--headless", "--frames", "120", "--data-dir", data], "", s_timeout);
        Assert.True(second.ExitCode == 0, second.Errors);

        // GetFiles counts files and not folders, so the mission record is included only if it was
        // really written.
        Assert.Equal(11, Directory.GetFiles(saves, "*.io").Length);
        // Reads the records back through the game's own store and default keys, as they are not
        // stored as plain text.
        var files = new TextFileStore(LocalFileSystem.Instance, SystemDeviceClock.Instance, new NoSaveTimer(), DataKeys.Default);
        Assert.Contains("\"CanReceiveMission\":[1001]", files.ReadStringDecrypt([data, "SaveData"], "MissionSaveData.io"));
        Assert.Contains("\"NewPlayer\":false", files.ReadStringDecrypt([data, "SaveData"], "PlayerSaveData.io"));
    }

    [Fact]
    public void A_window_without_a_display_fails_with_a_message()
    {
        // Leaves out --headless, so the child tries to open a window; the expected failure depends
        // on it having no display.
        var run = GameProcess.Run(["--frames", "2", "--data-dir", Path.Combine(m_folder, "data")], "", s_timeout);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("DISPLAY", run.Errors);
    }
}
