namespace Hunt.Game.Core;

/// <summary>
/// Scene names, kinds and ids. A networked mission's map scene takes the lobby uuid (0 to 127);
/// every other scene takes an id from its build index that lies below −1, so the two never meet
/// and −1 keeps meaning "no scene yet".
/// </summary>
public static class SceneIds
{
    public const string StartMenu = "StartMenu";
    public const string City = "City_1";
    public const string StartMenuKind = "StartMenu";
    public const string CityKind = "City";
    public const string GameSceneKind = "GameScene";

    /// <summary>The id that asks for the scene's own id on load, and the id before the first load.</summary>
    public const sbyte None = -1;

    /// <summary>The highest build index that has a plain id.</summary>
    public const int MaxBuildIndex = 126;

    /// <summary>The part of the name before its first underscore (the whole name without one).</summary>
    public static string KindOf(string sceneName)
    {
        int underscore = sceneName.IndexOf('_');
        return underscore < 0 ? sceneName : sceneName[..underscore];
    }

    /// <summary>The plain id of the scene at <paramref name="buildIndex"/>: −2 for the first, −3 for the next, down to −128.</summary>
    public static sbyte FromBuildIndex(int buildIndex)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(buildIndex);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(buildIndex, MaxBuildIndex);
        return (sbyte)(-2 - buildIndex);
    }
}
