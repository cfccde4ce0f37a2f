namespace Hunt.Engine.Collision;

/// <summary>
/// What a query may touch: a layer mask, whether triggers count, one body whose own proxies are
/// skipped, and whether only level geometry (proxies of no body) counts.
/// </summary>
public readonly record struct QueryFilter(int LayerMask, bool HitTriggers, int ExcludeBody = -1, bool StaticOnly = false)
{
    public static QueryFilter All => new(-1, true);

    public static QueryFilter Solids(int layerMask) => new(layerMask, false);
}
