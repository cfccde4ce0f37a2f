namespace Hunt.Engine.Collision;

/// <summary>What a query may touch: a layer mask, whether triggers count, and one body whose own proxies are skipped.</summary>
public readonly record struct QueryFilter(int LayerMask, bool HitTriggers, int ExcludeBody = -1)
{
    public static QueryFilter All => new(-1, true);

    public static QueryFilter Solids(int layerMask) => new(layerMask, false);
}
