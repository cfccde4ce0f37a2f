/*
 * Pairs a bundle name with the names of its assets as compile-time constants, and gathers the
 * asset names in one array for code that walks them all.
 */
namespace Hunt.Game.Core.ABControl;

/// <summary>Names in the bundle "mapicon": map icon templates.</summary>
public static class Mapicon
{
    public const string name = "mapicon";

    public const string CharacterIcon = "CharacterIcon";
    public const string 仓库 = "仓库";
    public const string 任务 = "任务";
    public const string 出发 = "出发";
    public const string 打造 = "打造";
    public const string 杂货铺 = "杂货铺";
    public const string 网络 = "网络";
    public const string DoorIcon = "DoorIcon";
    public const string MonsterIcon = "MonsterIcon";
    public const string TargetIcon = "TargetIcon";
    public const string TargetLine = "TargetLine";

    /// <summary>
    /// Kept by hand: a constant added above is missing here until it is listed too. The bundle's
    /// own name stays out.
    /// </summary>
    public static readonly string[] All = [CharacterIcon, 仓库, 任务, 出发, 打造, 杂货铺, 网络, DoorIcon, MonsterIcon, TargetIcon, TargetLine];
}
