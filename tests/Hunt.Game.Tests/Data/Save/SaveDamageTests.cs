/*
 * Starts the save manager over files spoiled in different ways and checks the halt through one
 * shared assertion. The constructor writes a filled set of records, a test then damages one file
 * and puts its write time back, and AssertHaltsOnTheDialogAndKeepsTheFile loads and saves again.
 * Restoring the time matters because a moved time is a kind of damage of its own and would hide
 * what the changed content does.
 */
using Hunt.Engine;
using Hunt.Game.Data;

namespace Hunt.Game.Tests.Data.Save;

/// <summary>
/// Damaged save files: whatever the damage, the start-up halts on the load error dialog naming the
/// record, the record is never replaced by a new one, and nothing is written over its file.
/// A folder copied without its file times reads whole.
/// </summary>
[AllowLoggedError("存档读取失败:")]
[AllowLoggedError("日期不对应")]
public sealed class SaveDamageTests : SaveTestBase
{
    /// <summary>
    /// Field initialisers run in text order, so the engine exists before the Boot object is made.
    /// </summary>
    private readonly Hunt.Engine.Engine m_Engine = new(new HeadlessPlatform(0.02));
    private readonly GameObject m_Boot = new("Boot");

    public SaveDamageTests()
    {
        var save = NewManager();
        Fill(save);
        save.SaveAllData();
    }

    public enum Damage
    {
        Truncated,
        Empty,
        RandomBytes,
        TimeMovedWithoutIndex,
        TextSwappedWithAnotherRecord,
    }

    /// <summary>
    /// Crosses each record name with each Damage value, so a new enum member is tested against the
    /// whole set without further changes here. It does need its own case in the switch below.
    /// </summary>
    public static TheoryData<string, Damage> RecordsAndDamages
    {
        get
        {
            var data = new TheoryData<string, Damage>();
            foreach (string record in Records)
            {
                foreach (Damage damage in Enum.GetValues<Damage>())
                {
                    data.Add(record, damage);
                }
            }
            return data;
        }
    }

    public static TheoryData<string> RecordNames => [.. Records];

    protected override void Cleanup() => m_Engine.Dispose();

    [Theory]
    [MemberData(nameof(RecordsAndDamages))]
    public void ADamagedRecordGivesTheDialogAndIsNeverOverwritten(string record, Damage damage)
    {
        string path = SaveFile(record);
        DateTime written = File.GetLastWriteTime(path);
        switch (damage)
        {
            case Damage.Truncated:
                byte[] bytes = File.ReadAllBytes(path);
                File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
                break;
            case Damage.Empty:
                File.WriteAllBytes(path, []);
                break;
            case Damage.RandomBytes:
                // The fixed seed gives the same bytes on each run, and the length stays that of
                // the real file, so only the content is wrong.
                File.WriteAllBytes(path, new Random(7).GetItems<byte>(Enumerable.Range(0, 256).Select(b => (byte)b).ToArray(),
                    (int)new FileInfo(path).Length));
                break;
            case Damage.TimeMovedWithoutIndex:
                // With the index present a changed time is accepted, as the copied folder test
                // shows. The index has to go for the one-minute shift to count as damage.
                File.Delete(SaveFolder + "/" + SaveIndex.FileName);
                written = written.AddMinutes(1);
                break;
            case Damage.TextSwappedWithAnotherRecord:
                // The copied text is intact in itself but belongs to another record, so decrypting
                // well is not enough to be accepted. The room record takes the mission text, since
                // copying it onto itself would change nothing.
                string other = record == "RoomSaveData" ? "MissionSaveData" : "RoomSaveData";
                File.Copy(SaveFile(other), path, overwrite: true);
                break;
        }
        // Writing or copying changed the file time. This puts the old one back, or the shifted one
        // in the time case.
        File.SetLastWriteTime(path, written);

        AssertHaltsOnTheDialogAndKeepsTheFile(record);
    }

    [Theory]
    [MemberData(nameof(RecordNames))]
    public void AFlippedByteInAnyBlockGivesTheDialog(string record)
    {
        string path = SaveFile(record);
        DateTime written = File.GetLastWriteTime(path);
        byte[] cipher = Convert.FromBase64String(File.ReadAllText(path));
        // Two blocks of 16 bytes at least, so the loop damages more than a first block.
        Assert.True(cipher.Length >= 32);
        for (int block = 0; block < cipher.Length / 16; block++)
        {
            byte[] damaged = (byte[])cipher.Clone();
            // The position inside the block moves along with the block number: byte 0 in block 0,
            // byte 17 in block 1, byte 34 in block 2. XOR with a non-zero value is sure to change
            // the byte.
            damaged[(block * 16) + (block % 16)] ^= 0x5A;
            File.WriteAllText(path, Convert.ToBase64String(damaged));
            File.SetLastWriteTime(path, written);
            // The round before left one dialog in the list and Boot inactive. Both are reset, or
            // the next assertion would see two dialogs or pass on the old halt.
            Dialog.Shown.Clear();
            m_Boot.SetActive(true);

            AssertHaltsOnTheDialogAndKeepsTheFile(record, $"block {block} of {cipher.Length / 16}");
        }
    }

    [Fact]
    public void AFolderCopiedWithNewFileTimesReadsWhole()
    {
        var original = NewManager();
        string copy = Temp.Path + "/copy";
        Directory.CreateDirectory(copy + "/" + SaveDataManager.SaveFolder);
        foreach (string file in Directory.GetFiles(SaveFolder))
        {
            string target = copy + "/" + SaveDataManager.SaveFolder + "/" + Path.GetFileName(file);
            File.Copy(file, target);
            // One common time for all files differs from the stored ones, as after a copy that
            // drops file times.
            File.SetLastWriteTime(target, new DateTime(2027, 2, 3, 4, 5, 6));
        }

        var copied = new SaveDataManager(new SaveDataManagerSetup { Files = Files, PersistentFolder = copy, Dialog = Dialog, Quit = Quit });

        Assert.Empty(Dialog.Shown);
        Assert.All(Records, r => Assert.Equal(RecordJson(original, r), RecordJson(copied, r)));
        // Two managers full of defaults would also be equal, so one stored value is checked by
        // itself.
        Assert.Equal(1234, copied.m_PlayerSaveData.Money);
    }

    private void AssertHaltsOnTheDialogAndKeepsTheFile(string record, string because = "")
    {
        byte[] damaged = File.ReadAllBytes(SaveFile(record));

        var save = NewManager(m_Boot);
        // Saving right after the failed load is the attempt to overwrite. The byte comparison at
        // the end shows that the damaged file was left alone.
        save.SaveAllData();

        // The player record's failure also fails the equipment record, which loads after it.
        string named = record == "PlayerSaveData" ? "EquipmentSaveData" : record;
        Assert.True(Dialog.Shown.Count == 1, $"{record} {because}: no dialog");
        Assert.EndsWith(":" + named, Dialog.Shown[0].Message);
        Assert.False(m_Boot.ActiveSelf, because);
        // The halt by itself does not quit: no exit code is set, and the failure is only noted in
        // OpenFailure.
        Assert.Null(Quit.ExitCode);
        Assert.Equal(ExitCodes.SaveLoadFailed, Quit.OpenFailure);
        Assert.Equal(damaged, File.ReadAllBytes(SaveFile(record)));
    }
}
