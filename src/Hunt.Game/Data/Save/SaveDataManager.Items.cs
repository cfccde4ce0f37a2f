namespace Hunt.Game.Data.Save;

/// <summary>
/// The item rules over the stores: the carried items are the bag cache and the bag together, the
/// owned items those and the box. Counts, moves and takes all agree on that, and a count below 1
/// never moves or takes anything.
/// </summary>
public sealed partial class SaveDataManager
{
    public int GetPropBoxCount(int id) => m_PropSaveData.PropDic.GetValueOrDefault(id)?.Count ?? 0;

    /// <summary>The carried count: bag cache and bag together.</summary>
    public int GetPropBagCount(int id) =>
        SaturatingMath.Add(m_BagSaveData.PropCacheDic.GetValueOrDefault(id)?.Count ?? 0,
            m_BagSaveData.PropDic.GetValueOrDefault(id)?.Count ?? 0);

    /// <summary>The owned count, which is what <see cref="DecreaseProp"/> can take: bag cache, bag and box.</summary>
    public int GetPropCount(int id) => SaturatingMath.Add(GetPropBagCount(id), GetPropBoxCount(id));

    /// <summary>How many may move from box to bag: limited by the bag maximum less what is carried and by the box.</summary>
    public int PropBoxToBagMaxCount(int id, int count) =>
        Math.Min(count, Math.Min(SaveTables.BagCountMax(id) - GetPropBagCount(id), GetPropBoxCount(id)));

    public int PropBagToBoxMaxCount(int id, int count) => Math.Min(count, GetPropBagCount(id));

    /// <summary>Moves what the bag can take out of the box; true when the box's stack is used up.</summary>
    public bool PropBoxToBag(int id, int count)
    {
        int moved = PropBoxToBagMaxCount(id, count);
        if (moved <= 0)
        {
            return false;
        }
        var left = m_PropSaveData.DecreaseProps(id, moved);
        if (m_BagSaveData.PropCacheDic.ContainsKey(id))
        {
            m_BagSaveData.AddPropCache(id, moved);
        }
        else
        {
            m_BagSaveData.AddProps(id, moved);
        }
        return left is null;
    }

    /// <summary>Moves carried items into the box, bag cache first; true when nothing of the item is carried any more.</summary>
    public bool PropBagToBox(int id, int count)
    {
        int moved = PropBagToBoxMaxCount(id, count);
        if (moved <= 0)
        {
            return false;
        }
        TakeCarried(id, moved);
        m_PropSaveData.AddProps(id, moved);
        return GetPropBagCount(id) == 0;
    }

    /// <summary>
    /// Takes crafting materials from the bag cache, then the bag, then the box; a box stack emptied
    /// here stays at 0. A shortfall is not reported: callers check <see cref="GetPropCount"/> first.
    /// </summary>
    public void DecreaseProp(int id, int count)
    {
        if (count <= 0)
        {
            return;
        }
        int rest = TakeCarried(id, count);
        if (rest > 0 && m_PropSaveData.PropDic.TryGetValue(id, out var box))
        {
            box.Count = Math.Max(0, box.Count - rest);
        }
    }

    /// <summary>Takes up to <paramref name="count"/> from the bag cache, then the bag; returns what is still to take.</summary>
    private int TakeCarried(int id, int count)
    {
        int rest = count;
        foreach (var store in new[] { m_BagSaveData.PropCacheDic, m_BagSaveData.PropDic })
        {
            if (rest > 0 && store.TryGetValue(id, out var stack))
            {
                int taken = Math.Min(rest, Math.Max(0, stack.Count));
                stack.Count -= taken;
                rest -= taken;
            }
        }
        return rest;
    }
}
