namespace Hunt.Game.World;

/// <summary>
/// Where a group of monsters may go among points grouped by capacity class: the smallest class
/// at least the group's size that still has a free point, else the largest smaller class with one
/// (the group shrinks to it). A class with no points at all is passed over like an empty one.
/// </summary>
public static class MonsterPointSearch
{
    /// <summary>The free points of the class found and the group's size there; none when no class has a free point.</summary>
    public static List<MonsterPoint>? Find(Dictionary<int, List<MonsterPoint>> points, int size, int maxClass, out int groupSize)
    {
        if (size <= maxClass)
        {
            for (int c = Math.Max(1, size); c <= maxClass; c++)
            {
                if (Free(points, c) is { } found)
                {
                    groupSize = size;
                    return found;
                }
            }
        }
        for (int c = Math.Min(size - 1, maxClass); c >= 1; c--)
        {
            if (Free(points, c) is { } found)
            {
                groupSize = c;
                return found;
            }
        }
        groupSize = 0;
        return null;
    }

    /// <summary>Drops the used points of the list, walking it from its end, and returns it.</summary>
    public static List<MonsterPoint> CheckMonsterPointUsed(List<MonsterPoint> points)
    {
        for (int i = points.Count - 1; i >= 0; i--)
        {
            if (points[i].m_IsUsed)
            {
                points.RemoveAt(i);
            }
        }
        return points;
    }

    private static List<MonsterPoint>? Free(Dictionary<int, List<MonsterPoint>> points, int capacity) =>
        points.TryGetValue(capacity, out var list) && CheckMonsterPointUsed(list).Count > 0 ? list : null;
}
