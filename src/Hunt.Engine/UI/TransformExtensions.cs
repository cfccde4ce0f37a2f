/*
 * Walks up the Parent chain comparing references, so the node itself counts and running past the
 * root gives false.
 */
namespace Hunt.Engine.UI;

/// <summary>Ancestry tests the event routing needs.</summary>
internal static class TransformExtensions
{
    public static bool IsChildOfOrSelf(this Transform node, Transform ancestor)
    {
        for (var t = node; t is not null; t = t.Parent)
        {
            if (ReferenceEquals(t, ancestor))
            {
                return true;
            }
        }

        return false;
    }
}
