using System.Text.Json.Serialization;

namespace Hunt.Game.Data.Save;

/// <summary>
/// The bag ("BagSaveData.io"): what the player carries into missions, at most the item's bag
/// maximum of each id, in two stores. The bag cache only keeps ids an older save brought in; all
/// else goes to <see cref="Props"/>. Stacks that run out stay at 0. Filled and emptied through
/// the item rules of <see cref="SaveDataManager"/>; the quick-use items take from it.
/// </summary>
public sealed class BagSaveData
{
    [JsonIgnore]
    public Dictionary<int, PropData> PropCacheDic = [];

    public List<PropData> PropCache = [];

    [JsonIgnore]
    public Dictionary<int, PropData> PropDic = [];

    public List<PropData> Props = [];

    /// <summary>Adds to the bag's stack, which keeps at most the item's bag maximum; a count below 1 changes nothing.</summary>
    public PropData? AddProps(int id, int count) => Add(Props, PropDic, id, count);

    /// <summary>The same on the bag cache.</summary>
    public PropData? AddPropCache(int id, int count) => Add(PropCache, PropCacheDic, id, count);

    /// <summary>Takes from the bag's stack; returns it, or none when the bag has no stack or it ran out.</summary>
    public PropData? DecreaseProps(int id, int count) => Decrease(PropDic, id, count);

    /// <summary>The same on the bag cache.</summary>
    public PropData? DecreasePropCache(int id, int count) => Decrease(PropCacheDic, id, count);

    public void InitPropDic()
    {
        PropCache ??= [];
        Props ??= [];
        PropCacheDic = PropStacks.Index(PropCache);
        PropDic = PropStacks.Index(Props);
    }

    private static PropData? Add(List<PropData> stacks, Dictionary<int, PropData> index, int id, int count)
    {
        int max = Math.Max(0, SaveTables.BagCountMax(id));
        if (index.TryGetValue(id, out var stack))
        {
            if (count > 0)
            {
                stack.Count = Math.Min(SaturatingMath.Add(stack.Count, count), max);
            }
            return stack;
        }
        return count > 0 ? PropStacks.Append(stacks, index, id, Math.Min(count, max)) : null;
    }

    private static PropData? Decrease(Dictionary<int, PropData> index, int id, int count)
    {
        if (!index.TryGetValue(id, out var stack))
        {
            return null;
        }
        if (count <= 0)
        {
            return stack;
        }
        if (count < stack.Count)
        {
            stack.Count -= count;
            return stack;
        }
        stack.Count = 0;
        return null;
    }
}
