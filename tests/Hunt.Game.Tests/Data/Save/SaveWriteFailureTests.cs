/*
 * Tests what reaches the disk when saving breaks, using the write failures and the simulated kill
 * of RecordingFileSystem. A test breaks the file system, drives a SaveDataManager, repairs the
 * file system and then loads a second manager from the same folder to see what was kept. The cases
 * rest on PlayerSaveData being put in place last during set-up: while that file is missing, a
 * restart still finds a new player. A record whose write failed is expected to go out ahead of the
 * next record saved.
 */
using Hunt.Game.Data;

namespace Hunt.Game.Tests.Data.Save;

/// <summary>Saves that do not reach the disk: a first start cut short, and a write that fails during play.</summary>
public sealed class SaveWriteFailureTests : SaveTestBase
{
    private readonly List<string> m_Toasts = [];

    /// <summary>
    /// Yields 0 to 10, one cut before each of the eleven records: 0 loses them all, 10 loses just
    /// the last.
    /// </summary>
    public static TheoryData<int> CutPoints => [.. Enumerable.Range(0, 11)];

    [Theory]
    [MemberData(nameof(CutPoints))]
    public void AFirstStartKilledBetweenRecordsSetsThePlayerUpAgainAtTheNextStart(int writtenBeforeKill)
    {
        FileSystem.KilledAfter = writtenBeforeKill;
        NewManager().SetUpNewPlayer(new DateTime(2026, 12, 25, 18, 34, 21), 42);
        // Comparing a count with null is false, so writes work again although Written keeps its
        // entries.
        FileSystem.KilledAfter = null;

        var restarted = StartAsTheGameDoes();

        Assert.All(Records, r => Assert.True(File.Exists(SaveFile(r)), r));
        var reloaded = NewManager();
        Assert.False(reloaded.m_PlayerSaveData.NewPlayer);
        Assert.Equal([1001], reloaded.m_MissionSaveData.CanReceiveMission);
        Assert.Equal([1001], reloaded.m_ShopOpenSaveData.WeaponShops);
        // A set-up that is run twice must not leave two starting weapons, and the player must
        // point at the very object in the equipment list, not at an equal copy.
        var weapon = Assert.Single(reloaded.m_EquipmentSaveData.WeaponEDs);
        Assert.Same(weapon, reloaded.m_PlayerSaveData.WeaponED);
        Assert.Equal(restarted.m_PlayerSaveData.PlayerID, reloaded.m_PlayerSaveData.PlayerID);
    }

    [AllowLoggedError("存档写入失败,未保存:")]
    [Fact]
    public void ASetUpWhoseRecordCannotBeWrittenLeavesThePlayerNewUntilItIs()
    {
        FileSystem.Failing.Add("MissionSaveData");
        var save = Manager();
        save.SetUpNewPlayer(new DateTime(2026, 12, 25, 18, 34, 21), 42);

        Assert.False(File.Exists(SaveFile("PlayerSaveData")));
        Assert.Single(m_Toasts);

        FileSystem.Failing.Clear();
        save.SaveBagData();

        Assert.True(File.Exists(SaveFile("MissionSaveData")));
        Assert.False(NewManager().m_PlayerSaveData.NewPlayer);
        // The pending record goes first, then the one asked for, then the player record that was
        // held back. Just the tail is compared because set-up had already written other records.
        Assert.Equal(["MissionSaveData", "BagSaveData", "PlayerSaveData"], FileSystem.Written[^3..]);
    }

    [AllowLoggedError("存档写入失败,未保存:")]
    [Fact]
    public void ASaveThatFailsDuringPlayToastsInTheDeviceLanguageAndIsWrittenAtTheNextSave()
    {
        // Manager passes English, yet the toast is expected in Spanish, so the language set on the
        // tables decides.
        Tables.m_Language = SystemLanguage.Spanish;
        Tables.m_LanguageData[SaveDataManager.SaveFailedText] = new LanguageSubJson
        {
            Id = 1, ChineseSimplified = SaveDataManager.SaveFailedText, English = "Not saved", Spanish = "No guardado",
        };
        var save = Manager();
        save.m_BagSaveData.AddProps(Potion, 4);
        FileSystem.Failing.Add("BagSaveData");

        save.SaveBagData();
        save.SaveBagData();

        Assert.Equal(["No guardado", "No guardado"], m_Toasts);
        Assert.False(File.Exists(SaveFile("BagSaveData")));

        FileSystem.Failing.Clear();
        save.SavePlayerData();

        // Failed attempts leave no entry, because the write throws before Replace can record the
        // name.
        Assert.Equal(["BagSaveData", "PlayerSaveData"], FileSystem.Written);
        Assert.Equal(4, NewManager().m_BagSaveData.PropDic[Potion].Count);
        Assert.Equal(2, m_Toasts.Count);
    }

    /// <summary>A restart: the records are read again and a player that is still new is set up, as the game controller does.</summary>
    private SaveDataManager StartAsTheGameDoes()
    {
        var save = Manager();
        save.SetUpNewPlayer(new DateTime(2026, 12, 25, 18, 40, 0), 43);
        return save;
    }

    /// <summary>
    /// Differs from NewManager in passing a Toast, so failures reach m_Toasts.
    /// </summary>
    private SaveDataManager Manager() => new(new SaveDataManagerSetup
    {
        Files = Files,
        PersistentFolder = Temp.Path,
        Language = SystemLanguage.English,
        Dialog = Dialog,
        Quit = Quit,
        Toast = m_Toasts.Add,
    });
}
