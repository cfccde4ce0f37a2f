namespace Hunt.Game.Core.ABControl;

/// <summary>Names in the bundle "character": character model templates.</summary>
public static class Character
{
    public const string name = "character";

    public const string Female_01_Creator = "Female_01_Creator";
    public const string Female_01 = "Female_01";

    public static readonly string[] All = [Female_01_Creator, Female_01];
}
