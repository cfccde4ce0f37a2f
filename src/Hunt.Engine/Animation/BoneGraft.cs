namespace Hunt.Engine.Animation;

/// <summary>
/// Grafts a piece's skeleton onto a character's by bone names: bones the character lacks move,
/// with their subtrees, under the bone of the same place; bones it has are shared and their
/// children merged one level down. Used when armour pieces bring bones of their own.
/// </summary>
public static class BoneGraft
{
    /// <summary>Merges the children of <paramref name="source"/> into <paramref name="target"/>; grafted bones are added to <paramref name="added"/>.</summary>
    public static void Graft(Transform source, Transform target, ICollection<Transform> added)
    {
        for (var i = source.ChildCount - 1; i >= 0; i--)
        {
            var child = source.GetChild(i);
            Transform? match = null;
            foreach (var candidate in target.Children)
                if (candidate.GameObject.Name == child.GameObject.Name)
                    match = candidate;
            if (match is null)
            {
                child.SetParent(target, false);
                added.Add(child);
            }
            else if (child.ChildCount > 0)
            {
                Graft(child, match, added);
            }
        }
    }
}
