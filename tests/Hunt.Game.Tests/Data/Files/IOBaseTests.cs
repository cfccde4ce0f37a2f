/*
 * Runs the start-up and a delayed save on the real engine, with IOBase as the component that
 * carries the routines. The constructor creates the engine and the boot object, and nothing
 * proceeds until a test steps the engine. WritePackage lays out a complete package on disk, which
 * the copy brings into the persistent folder before the tables are loaded from there.
 */
using Hunt.Engine;
using Hunt.Game.Data;

namespace Hunt.Game.Tests.Data.Files;

public sealed class IOBaseTests : DataTestBase
{
    private readonly Hunt.Engine.Engine m_Engine;
    private readonly IOBase m_Io;
    private readonly string m_Package;
    private readonly string m_Persistent;

    public IOBaseTests()
    {
        // Each step is 0.02 seconds of game time, which the step counts of the delayed save depend
        // on.
        m_Engine = new Hunt.Engine.Engine(new HeadlessPlatform(0.02));
        m_Io = new GameObject("Boot").AddComponent<IOBase>();
        m_Package = Temp.Path + "/package";
        m_Persistent = Temp.Path + "/persistent";
        Directory.CreateDirectory(m_Persistent);
    }

    protected override void Cleanup()
    {
        m_Engine.Dispose();
    }

    /// <summary>
    /// The tables are written first because the manifest takes its lengths from the files on disk.
    /// Every table is listed, as one that was not copied would stop the loading.
    /// </summary>
    private void WritePackage()
    {
        TableFiles.WriteAll(m_Package,
            new ExpJson { Attribute = [new() { Id = 1, Max = 10 }, new() { Id = 2, Max = 10 }, new() { Id = 3, Max = 10 }] },
            new LanguageJson { Attribute = [new() { Id = 1037, ChineseSimplified = "部位", English = "part" }] });
        var manifest = new DownloadConfigsJson();
        foreach (var (name, _) in DataTables.All)
        {
            manifest.Attribute.Add(new DownloadConfigsSubJson
            {
                path = DataTables.FilePath(name),
                version = 1,
                length = new FileInfo(m_Package + DataTables.FilePath(name)).Length,
            });
        }
        File.WriteAllText(m_Package + "/AllRes.io", TableJson.Write(manifest));
    }

    private void StepUntil(Func<bool> condition)
    {
        // A wall-clock bound: the copy's reads wait on the disk, slow while other tests run beside.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (int frame = 0; !condition(); frame++)
        {
            // Fails only when 2,000 frames and 30 seconds have both passed, so neither a fast loop
            // nor a slow disk alone ends the wait.
            Assert.True(frame < 2_000 || clock.Elapsed < TimeSpan.FromSeconds(30), "condition never held");
            m_Engine.Step();
            // The first 51 frames only yield; after that each one sleeps a millisecond to give the
            // pending reads time.
            Thread.Sleep(frame > 50 ? 1 : 0);
        }
    }

    [Fact]
    public void TheBootCopyRunsFrameByFrameThenTheTablesLoad()
    {
        WritePackage();
        var progress = new LoggedLoadingProgress();

        var service = new DataService(new DataServiceSetup
        {
            Files = m_Io,
            PersistentFolder = m_Persistent,
            PackagedFolder = m_Package,
            Progress = progress,
            Language = SystemLanguage.Spanish,
        });

        Assert.Same(m_Io, IOBase.Instance);
        // The constructor only starts the copy, so the service is not ready until the engine has
        // been stepped.
        Assert.False(service.m_Init);
        StepUntil(() => service.m_Init);
        Assert.Equal(1f, progress.Progress);
        Assert.Equal(10, service.m_ExpData[2].Max);
        Assert.Equal("part", service.GetLanguage(1037));
        Assert.Equal(File.ReadAllText(m_Package + "/AllRes.io"), File.ReadAllText(m_Persistent + "/AllRes.io"));
    }

    [Fact]
    public void AnInactiveBootObjectStopsTheStartUp()
    {
        WritePackage();
        m_Io.GameObject.SetActive(false);

        var service = new DataService(new DataServiceSetup { Files = m_Io, PersistentFolder = m_Persistent, PackagedFolder = m_Package });
        // These steps give a copy the chance to run, so the missing manifest means that none was
        // started.
        m_Engine.Step(5);

        Assert.False(service.m_Init);
        Assert.False(File.Exists(m_Persistent + "/AllRes.io"));
    }

    [Fact]
    public void ALateFailedSaveIsWrittenSixSecondsOfGameTimeLater()
    {
        var fs = new FaultyFileSystem { FailWrites = 1 };
        var clock = new ManualClock(new DateTime(2026, 5, 6, 7, 8, 56));
        // The timer runs as a routine on m_Io, so the retry waits in game time, while the manual
        // clock stands still until the test moves it.
        m_Io.Use(new TextFileStore(fs, clock, new RoutineDataTimer(m_Io), DataKeys.Default), new FakePackagedSource());
        string[] folders = [m_Persistent, "SaveData"];

        Assert.Equal(SaveWriteResult.RetryScheduled, m_Io.WriteStringEncrypt(folders, "MissionSaveData.io", "{\"CanReceiveMission\":[1001]}"));
        // Moves the clock the same six seconds on, into the next minute. Save keys differ by
        // minute, so the retry must use the key and file time of the moment it writes, not those
        // of the failed try.
        clock.Now = new DateTime(2026, 5, 6, 7, 9, 2);
        // 299 steps are 5.98 seconds, just short of the six; the two steps after them reach 6.02.
        m_Engine.Step(299);
        Assert.False(File.Exists(m_Persistent + "/SaveData/MissionSaveData.io"));
        m_Engine.Step(2);

        Assert.Equal("{\"CanReceiveMission\":[1001]}", m_Io.ReadStringDecrypt(folders, "MissionSaveData.io"));
        Assert.Equal(clock.Now, File.GetLastWriteTime(m_Persistent + "/SaveData/MissionSaveData.io"));
    }
}
