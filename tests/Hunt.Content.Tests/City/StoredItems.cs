using Hunt.Game.Data;

namespace Hunt.Content.Tests.City;

/// <summary>Sets the box, the bag and the bag cache to hold one item only, as the storage tests start.</summary>
public static class StoredItems
{
    public static void Hold(int item, int box, int bag, int cache = 0)
    {
        var save = SaveDataManager.Instance!;
        save.m_PropSaveData.Props.Clear();
        save.m_PropSaveData.InitPropDic();
        save.m_BagSaveData.Props.Clear();
        save.m_BagSaveData.PropCache.Clear();
        save.m_BagSaveData.InitPropDic();
        save.m_PropSaveData.AddProps(item, box);
        save.m_BagSaveData.AddProps(item, bag);
        save.m_BagSaveData.AddPropCache(item, cache);
    }
}
