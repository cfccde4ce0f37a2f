using Hunt.Game.Data;

namespace Hunt.Game.Tests.Data.Save;

/// <summary>
/// The moments that change several records at once (the settlement, the bed's save of everything,
/// a collected crafting job) stopped at each change of the save folder, by a kill or a full disk:
/// the next start finds all of the group or none of it, and no temporary or journal left.
/// </summary>
// A group stopped by a full disk logs why it was not saved.
[AllowLoggedError("存档写入失败")]
public sealed class SaveGroupCrashTests : SaveTestBase
{
    /// <summary>More than the changes of the largest group (eleven records with their time stamps, the index and the journal).</summary>
    private const int MaxChanges = 40;

    private static readonly Dictionary<string, string[]> s_Groups = new()
    {
        ["settlement"] = ["MissionSaveData", "BagSaveData", "PropSaveData", "PlayerSaveData"],
        ["bed"] = Records,
        ["collect"] = ["EquipmentSaveData", "PlayerSaveData", "CurrentMakeSaveData", "PropSaveData"],
    };

    public static TheoryData<string, SaveFault, int> Cuts
    {
        get
        {
            var data = new TheoryData<string, SaveFault, int>();
            foreach (string group in s_Groups.Keys)
            {
                foreach (SaveFault fault in Enum.GetValues<SaveFault>())
                {
                    for (int changes = 0; changes <= MaxChanges; changes++)
                    {
                        data.Add(group, fault, changes);
                    }
                }
            }
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Cuts))]
    public void AGroupStoppedAtAnyChangeIsFoundWholeOrNotAtAll(string group, SaveFault fault, int changes)
    {
        NewManager().SetUpNewPlayer(new DateTime(2026, 12, 25, 18, 34, 21), 42);
        var before = NewManager();
        var faulty = new SaveFaultFileSystem(LocalFileSystem.Instance, SaveFolder, changes, fault);
        var save = new SaveDataManager(new SaveDataManagerSetup
        {
            Files = new TextFileStore(faulty, Clock, new ManualTimer(), DataKeys.Default),
            PersistentFolder = Temp.Path,
            Dialog = Dialog,
            Quit = Quit,
        });
        Fill(save);
        var changed = Records.ToDictionary(r => r, r => RecordJson(save, r));

        save.SaveTogether(s_Groups[group]);

        var after = NewManager();
        Assert.Empty(Dialog.Shown);
        Assert.Empty(Directory.GetFiles(SaveFolder, "*" + TextFileStore.TempSuffix));
        Assert.False(File.Exists(SaveFolder + "/" + SaveJournal.FileName));
        string[] members = s_Groups[group];
        bool all = members.All(r => RecordJson(after, r) == changed[r]);
        bool none = members.All(r => RecordJson(after, r) == RecordJson(before, r));
        Assert.True(all || none, $"{group} cut after {changes} changes: part of it was written");
        Assert.All(Records.Except(members), r => Assert.Equal(RecordJson(before, r), RecordJson(after, r)));
        if (faulty.Changes < changes)
        {
            Assert.True(all, "a group that was never cut is written whole");
            Assert.Empty(save.UnsavedRecords);
        }
        if (changes == 0)
        {
            Assert.True(none);
        }
        if (fault == SaveFault.Fail && !all)
        {
            Assert.Equal(members.Order(), save.UnsavedRecords.Order());
        }
    }
}
