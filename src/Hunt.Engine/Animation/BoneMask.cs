namespace Hunt.Engine.Animation;

/// <summary>
/// The bones a layer may move: the named bones and, for those marked so, everything below them.
/// Resolved against a skeleton when an animator binds.
/// </summary>
public sealed class BoneMask
{
    private readonly List<(string Bone, bool WithChildren)> _entries = [];

    public BoneMask(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyList<(string Bone, bool WithChildren)> Entries => _entries;

    public BoneMask Include(string bone, bool withChildren = true)
    {
        _entries.Add((bone, withChildren));
        return this;
    }

    /// <summary>Per-bone weights, 1 inside the mask and 0 outside.</summary>
    public float[] Resolve(IReadOnlyList<string> names, IReadOnlyList<int> parents)
    {
        var w = new float[names.Count];
        for (var i = 0; i < names.Count; i++)
        {
            foreach (var (bone, withChildren) in _entries)
            {
                if (names[i] == bone || (withChildren && HasAncestor(i, bone, names, parents)))
                {
                    w[i] = 1f;
                    break;
                }
            }
        }
        return w;
    }

    private static bool HasAncestor(int i, string bone, IReadOnlyList<string> names, IReadOnlyList<int> parents)
    {
        for (var p = parents[i]; p >= 0; p = parents[p])
            if (names[p] == bone)
                return true;
        return false;
    }
}
