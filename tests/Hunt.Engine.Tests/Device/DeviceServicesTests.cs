/*
 * Checks the device id, the language override and the log file, using the temporary persistent
 * folder that EngineTestBase sets up. The id and the log are compared with what is really on disk
 * in that folder, not only with what the API returns. Folder, language and log level are static
 * settings, so a test that changes one affects whatever reads it afterwards.
 */
using Hunt.Engine;

namespace Hunt.Engine.Tests.Device;

public sealed class DeviceServicesTests : EngineTestBase
{
    [Fact]
    public void UniqueIdIsMadeOnceAndKeptInThePersistentFolder()
    {
        string id = DeviceInfo.UniqueId;
        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal(id, File.ReadAllText(Path.Combine(PersistentFolder, DeviceInfo.UniqueIdFileName)));
        Assert.Equal(id, DeviceInfo.UniqueId);

        // The id belongs to the folder: pointing at another folder yields a new id, and going back
        // must return the first one.
        string other = Path.Combine(PersistentFolder, "second");
        AppFolders.Persistent = other;
        string secondId = DeviceInfo.UniqueId;
        Assert.NotEqual(id, secondId);
        AppFolders.Persistent = PersistentFolder;
        Assert.Equal(id, DeviceInfo.UniqueId);
    }

    [Fact]
    public void DamagedIdFileIsReplaced()
    {
        // The text does not match 32 lowercase hex digits, so it must be replaced by a newly made
        // id instead of being returned.
        File.WriteAllText(Path.Combine(PersistentFolder, DeviceInfo.UniqueIdFileName), "../../not an id");
        AppFolders.Persistent = PersistentFolder;
        Assert.Matches("^[0-9a-f]{32}$", DeviceInfo.UniqueId);
    }

    [Fact]
    public void LanguageCanBeOverridden()
    {
        DeviceInfo.SystemLanguage = "zh-CN";
        Assert.Equal("zh-CN", DeviceInfo.SystemLanguage);
        // Null removes the override, after which some language must still be reported.
        DeviceInfo.SystemLanguage = null;
        Assert.NotNull(DeviceInfo.SystemLanguage);
    }

    [AllowLoggedError("broken")]
    [Fact]
    public void LogWritesLevelledLinesToTheFileInThePersistentFolder()
    {
        LogLevel previous = Log.Level;
        try
        {
            Log.Level = LogLevel.Info;
            Log.Debug("hidden detail");
            Log.Info("hello 你好");
            Log.Warning("careful");
            Log.Exception(new InvalidOperationException("broken"), "Loader.Run");
            // The file is closed before it is read, so that the lines written above are on disk.
            Log.CloseFile();
            string text = File.ReadAllText(Path.Combine(PersistentFolder, "Logs", Log.FileName));
            Assert.DoesNotContain("hidden detail", text);
            Assert.Matches(@"\[\d{4}-\d\d-\d\d \d\d:\d\d:\d\d \d{3}\] INFO hello 你好", text);
            Assert.Contains("WARNING careful", text);
            Assert.Contains("ERROR Loader.Run: System.InvalidOperationException: broken", text);
            // One warning and one error reach the capture; the Info line goes to the file but to
            // neither list.
            Assert.Equal(2, Errors.Count + Warnings.Count);
            Assert.True(Log.TryParseLevel("warning", out LogLevel parsed));
            Assert.Equal(LogLevel.Warning, parsed);
            Assert.False(Log.TryParseLevel("loud", out _));
        }
        finally
        {
            Log.Level = previous;
        }
    }
}
