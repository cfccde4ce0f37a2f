namespace Hunt.Game.Data.Save;

/// <summary>The index rebuild shared by the box and the bag's two stores.</summary>
internal static class PropStacks
{
    /// <summary>
    /// A new index of <paramref name="stacks"/> by item id. Stacks of id −1 are skipped. A later
    /// stack of an id already indexed gives its count to the first one and leaves the list, so a
    /// load and write never count it twice.
    /// </summary>
    public static Dictionary<int, PropData> Index(List<PropData> stacks)
    {
        var index = new Dictionary<int, PropData>();
        int kept = 0;
        for (int i = 0; i < stacks.Count; i++)
        {
            var stack = stacks[i];
            if (stack.Id != -1 && index.TryGetValue(stack.Id, out var first))
            {
                first.Count = SaturatingMath.Add(first.Count, stack.Count);
                continue;
            }
            if (stack.Id != -1)
            {
                stack.Index = kept;
                index.Add(stack.Id, stack);
            }
            stacks[kept++] = stack;
        }
        stacks.RemoveRange(kept, stacks.Count - kept);
        return index;
    }

    /// <summary>Appends a new stack, indexed, with its place in the list as <see cref="PropData.Index"/>.</summary>
    public static PropData Append(List<PropData> stacks, Dictionary<int, PropData> index, int id, int count)
    {
        var stack = new PropData { Index = stacks.Count, Id = id, Count = count };
        stacks.Add(stack);
        index[id] = stack;
        return stack;
    }
}
