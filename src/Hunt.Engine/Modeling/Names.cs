/*
 * Swaps the side marker that ends a name, so arm_l becomes arm_r and back again; a name without a
 * marker returns unchanged, which lets callers pass centre bones too.
 */
namespace Hunt.Engine.Modeling;

/// <summary>Left/right name pairs of the kit ("_l"/"_r", "Lt"/"Rt").</summary>
public static class Names
{
    public static string Mirror(string name)
    {
        if (name.EndsWith("_l", StringComparison.Ordinal))
            return name[..^2] + "_r";
        if (name.EndsWith("_r", StringComparison.Ordinal))
            return name[..^2] + "_l";
        if (name.EndsWith("Lt", StringComparison.Ordinal))
            return name[..^2] + "Rt";
        if (name.EndsWith("Rt", StringComparison.Ordinal))
            return name[..^2] + "Lt";
        return name;
    }
}
