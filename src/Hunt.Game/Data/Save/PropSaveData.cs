using System.Text.Json.Serialization;

namespace Hunt.Game.Data.Save;

/// <summary>
/// The storage box ("PropSaveData.io"): item stacks without a limit. Purchases, mission rewards,
/// pick-ups and collected item crafts arrive here; the storage, selling and crafting windows take
/// from it, mostly through the item rules of <see cref="SaveDataManager"/>.
/// </summary>
public sealed class PropSaveData
{
    public List<PropData> Props = [];

    [JsonIgnore]
    public Dictionary<int, PropData> PropDic = [];

    /// <summary>Adds to the item's stack or appends a new one; a count below 1 changes nothing.</summary>
    public PropData? AddProps(int id, int count)
    {
        if (PropDic.TryGetValue(id, out var stack))
        {
            if (count > 0)
            {
                stack.Count = SaturatingMath.Add(stack.Count, count);
            }
            return stack;
        }
        return count > 0 ? PropStacks.Append(Props, PropDic, id, count) : null;
    }

    /// <summary>
    /// Takes from the item's stack and returns it; a stack that runs out leaves the box and none
    /// is returned. A count below 1 changes nothing.
    /// </summary>
    public PropData? DecreaseProps(int id, int count)
    {
        if (!PropDic.TryGetValue(id, out var stack))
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
        Props.Remove(stack);
        PropDic.Remove(id);
        return null;
    }

    public void InitPropDic()
    {
        Props ??= [];
        PropDic = PropStacks.Index(Props);
    }
}
