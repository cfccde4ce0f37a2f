namespace Hunt.Game.Core.ABControl;

/// <summary>Names in the bundle "sceneprop": breakable scene prop templates.</summary>
public static class Sceneprop
{
    public const string name = "sceneprop";

    public const string pottery_1 = "pottery_1";
    public const string pottery_2 = "pottery_2";
    public const string pottery_3 = "pottery_3";

    public static readonly string[] All = [pottery_1, pottery_2, pottery_3];
}
