/*
 * Runs the game headless on a prepared data folder and checks its exit code and error output. The
 * theory takes a run's name from Runs, sets up that fault in a switch (folder mode, small mount,
 * environment variable or argument) and then starts the game through Game. The other test overlaps
 * two copies on one folder. Each test works in its own temporary folder, which Dispose unmounts
 * and makes writable again before deleting it.
 */
using System.Diagnostics;
using Hunt.Desktop.Tests.Support;
using Hunt.Game.Data;

namespace Hunt.Desktop.Tests;

/// <summary>
/// Unattended runs that end on a failure exit with its code and say why on the error output: a
/// failure dialog still open when the frames run out, saves that never reached the disk, a
/// report that cannot be written, a second copy on the same data folder.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class RunExitCodeTests : IDisposable
{
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(120);
    private readonly string m_folder = Directory.CreateTempSubdirectory("hunt-exit").FullName;

    /// <summary>
    /// Set only once a mount has succeeded, so Dispose does not try to unmount a plain folder.
    /// </summary>
    private bool m_mounted;

    private string Data => Path.Combine(m_folder, "data");

    /// <summary>
    /// The order matters: a mounted folder cannot be removed, and a folder without write permission
    /// does not let go of its entries. The modes are therefore restored on all subfolders and on
    /// the root before the recursive delete.
    /// </summary>
    public void Dispose()
    {
        if (m_mounted)
            Process.Start("umount", Data).WaitForExit();
        foreach (var folder in Directory.GetDirectories(m_folder, "*", SearchOption.AllDirectories).Append(m_folder))
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Directory.Delete(m_folder, recursive: true);
    }

    /// <summary>
    /// Each row is the run's name, which must match a case of the switch below, the expected exit
    /// code, and a text the error output must contain. The healthy run has no case: it uses the
    /// unchanged arguments and shows that they do not fail by themselves.
    /// </summary>
    public static TheoryData<string, int, string> Runs => new()
    {
        { "read-only data folder", ExitCodes.DataCopyFailed, "failure dialog open" },
        { "full disk at start", ExitCodes.DataCopyFailed, "failure dialog open" },
        { "full save folder at start", ExitCodes.SaveNotWritten, "PlayerSaveData" },
        { "full disk during play", ExitCodes.SaveNotWritten, "PropSaveData" },
        { "unwritable report", ExitCodes.OutputNotWritten, "run report" },
        { "missing package folder", ExitCodes.DataCopyFailed, "AllRes.io" },
        { "script naming no scene", ExitCodes.BadArguments, "'Nowhere' is no scene of the game" },
        { "healthy run", ExitCodes.Done, "" },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void An_unattended_run_exits_with_the_code_of_its_failure(string run, int exitCode, string reason)
    {
        Directory.CreateDirectory(Data);
        var args = new List<string> { "--headless", "--data-dir", Data, "--frames", "120" };
        var environment = new Dictionary<string, string>();
        string? readOnly = null;
        switch (run)
        {
            case "read-only data folder":
                readOnly = Data;
                // Mode bits do not hold root back, so under root the mode is left alone and the
                // folder is only passed on as readOnly.
                if (Environment.UserName != "root")
                    File.SetUnixFileMode(Data, UnixFileMode.UserRead | UnixFileMode.UserExecute);
                break;
            case "full disk at start":
                // A 64 KiB disk cannot hold the copied tables; without root, a data folder that cannot be written.
                // The copy reads in the background, so on a busy machine 120 frames can end before the disk fills.
                args[args.IndexOf("--frames") + 1] = "3000";
                if (Environment.UserName == "root")
                {
                    using var mount = Process.Start("mount", ["-t", "tmpfs", "-o", "size=64k", "tmpfs", Data]);
                    mount.WaitForExit();
                    // Recorded before the assertion, so a mount that worked is undone by Dispose
                    // whatever happens next.
                    m_mounted = mount.ExitCode == 0;
                    Assert.True(m_mounted, "the small disk could not be mounted");
                }
                else
                {
                    readOnly = Data;
                    File.SetUnixFileMode(Data, UnixFileMode.UserRead | UnixFileMode.UserExecute);
                }
                break;
            case "full save folder at start":
                environment[SaveFaultFileSystem.FailVariable] = "0";
                break;
            // A first run without the fault must end with 0 and leaves its saves in the folder.
            // Only the second run, which plays a mission, gets the variable, so the failing save
            // is one made during play and the expected text is PropSaveData instead of
            // PlayerSaveData.
            case "full disk during play":
                Assert.Equal(0, Game(args).ExitCode);
                environment[SaveFaultFileSystem.FailVariable] = "0";
                args = ["--headless", "--data-dir", Data, "--mission", "1001", "--pilot", "--seed", "7", "--seconds", "45"];
                break;
            // A plain file stands where the report's folder would be, so the path cannot be
            // created, not even by root.
            case "unwritable report":
                File.WriteAllText(Path.Combine(m_folder, "file"), "");
                args.AddRange(["--report", Path.Combine(m_folder, "file", "report.json")]);
                break;
            case "missing package folder":
                args.AddRange(["--package-dir", Path.Combine(m_folder, "no-package")]);
                break;
            case "script naming no scene":
                File.WriteAllText(Path.Combine(m_folder, "script.txt"), "Boot+1 Submit 1\nNowhere+30 Submit 1\n");
                args.AddRange(["--input-script", Path.Combine(m_folder, "script.txt")]);
                break;
        }

        var result = Game(args, environment, readOnly);

        Assert.True(result.ExitCode == exitCode, $"exit code {result.ExitCode}\n{result.Errors}");
        Assert.Contains(reason, result.Errors);
    }

    [Fact]
    public async Task A_second_copy_on_the_same_data_folder_is_refused_and_the_first_keeps_its_saves_whole()
    {
        // Game blocks until its process ends, so the first copy runs on another thread while this
        // one starts the second.
        var first = Task.Run(() => Game(["--headless", "--data-dir", Data, "--seconds", "20"]));
        string player = Path.Combine(Data, "SaveData", "PlayerSaveData.io");
        var clock = Stopwatch.StartNew();
        // The first save file shows that the first copy is up and using the folder. The wait also
        // ends at the timeout or when that copy exits early, and the assertion after it then
        // fails.
        while (!File.Exists(player) && clock.Elapsed < s_timeout && !first.IsCompleted)
            await Task.Delay(100);
        Assert.True(File.Exists(player), "the first copy never saved");

        var second = Game(["--headless", "--data-dir", Data, "--frames", "120"]);

        Assert.Equal(ExitCodes.DataFolderInUse, second.ExitCode);
        Assert.Contains("Another copy of the game is running on the data folder", second.Errors);
        Assert.Equal(ExitCodes.Done, (await first).ExitCode);
        var files = new TextFileStore(LocalFileSystem.Instance, SystemDeviceClock.Instance, new NoSaveTimer(), DataKeys.Default);
        // The refused copy must have left the saves complete: all 11 files are there, and the
        // player record still decrypts to readable text.
        Assert.Equal(11, Directory.GetFiles(Path.Combine(Data, "SaveData"), "*.io").Length);
        Assert.Contains("\"NewPlayer\":false", files.ReadStringDecrypt([Data, "SaveData"], "PlayerSaveData.io"));
        // A further run on the same folder succeeds, so the folder is free again once the first
        // copy has ended.
        Assert.Equal(ExitCodes.Done, Game(["--headless", "--data-dir", Data, "--frames", "60"]).ExitCode);
    }

    private static GameProcess.Result Game(IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment = null, string? readOnly = null) =>
        GameProcess.Run(args, "", s_timeout, environment, readOnly);
}
