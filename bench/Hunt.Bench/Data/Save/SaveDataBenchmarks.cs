using BenchmarkDotNet.Attributes;
using Hunt.Game.Data;

namespace Hunt.Bench.Data.Save;

/// <summary>
/// Cost of the save records on a well-played save (200 owned pieces, 300 item stacks in the box,
/// 40 crafting jobs): loading all eleven at start-up, and writing them all (the bed, the new
/// player), each through encryption and an atomic file replace.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class SaveDataBenchmarks
{
    private string m_Folder = "";
    private SaveDataManagerSetup m_Setup = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_Folder = Path.Combine(Path.GetTempPath(), "hunt-bench-save-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(m_Folder);
        m_Setup = new SaveDataManagerSetup
        {
            Files = new TextFileStore(LocalFileSystem.Instance, SystemDeviceClock.Instance, new NoTimer(), DataKeys.Default),
            PersistentFolder = m_Folder,
        };
        var save = new SaveDataManager(m_Setup);
        var now = new DateTime(2026, 6, 1, 12, 0, 0);
        for (int i = 0; i < 100; i++)
        {
            save.m_EquipmentSaveData.AddWeaponDataAtId(1001 + i % 7, true).Level = 1 + i % 30;
            save.m_EquipmentSaveData.AddClothDataAtId(2001 + i % 25, true).Exp = i * 13;
        }
        for (int i = 0; i < 300; i++)
        {
            save.m_PropSaveData.AddProps(1001 + i, 1 + i % 90);
        }
        for (int i = 0; i < 40; i++)
        {
            save.m_CurrentMakeSaveData.AddWeaponCurrentMake(1 + i, now.AddMinutes(-i));
        }
        save.SaveAllData();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(m_Folder, recursive: true);

    [Benchmark]
    public int LoadEveryRecord() => new SaveDataManager(m_Setup).m_PropSaveData.PropDic.Count;

    [Benchmark]
    public void SaveAllData() => SaveDataManager.Instance!.SaveAllData();

    private sealed class NoTimer : IDataTimer
    {
        public void AddEndCallback(Action callback, float seconds)
        {
        }
    }
}
