namespace Hunt.Game.Core.ABControl;

/// <summary>Names in the bundle "citymapicon": city map icons, one per kind of city interaction point.</summary>
public static class Citymapicon
{
    public const string name = "citymapicon";

    public const string 仓库 = "仓库";
    public const string 任务 = "任务";
    public const string 出发 = "出发";
    public const string 打造 = "打造";
    public const string 杂货铺 = "杂货铺";
    public const string 网络 = "网络";

    public static readonly string[] All = [仓库, 任务, 出发, 打造, 杂货铺, 网络];
}
