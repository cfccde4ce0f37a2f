/*
 * Tests CollisionWorld's queries (rays, sweeps and overlaps) and what they report after proxies
 * are added, moved, refiled or removed. Each test builds its own world, keeps the ids that Add
 * returns, and compares them with the proxies named in the results. Several worlds use a cell size
 * of 1 so that shapes spread over many cells or share one. Filters decide by layer mask, trigger
 * flag and excluded body which proxies a query may see.
 */
using System.Numerics;
using Hunt.Engine.Collision;

namespace Hunt.Engine.Tests.Collision;

public class CollisionWorldTests
{
    /// <summary>
    /// The five rooms are centred at 0 to 80, so the closed east wall stands at 90 and its inner
    /// face at 89.8. The ray runs through the middle of each doorway, and the mask alone decides
    /// whether it stops at the sphere on layer 3 or goes on to the wall on layer 0.
    /// </summary>
    [Fact]
    public void Raycast_finds_the_nearest_hit_across_many_cells()
    {
        var world = RoomLayout.Chain(5);
        var far = world.Add(WorldShape.Sphere(new(80, 1, 0), 0.5f), 3, false);
        Assert.True(world.Raycast(new(0, 1, 0), Vector3.UnitX, float.PositiveInfinity, QueryFilter.Solids(1 << 3), out var hit));
        Assert.Equal(far, hit.Proxy);
        Assert.Equal(79.5f, hit.Hit.Distance, 3);
        Assert.True(world.Raycast(new(0, 1, 0), Vector3.UnitX, float.PositiveInfinity, QueryFilter.Solids(1), out var wallHit));
        Assert.Equal(RoomLayout.Size * 4.5f - RoomLayout.Wall * 0.5f, wallHit.Hit.Distance, 3);
    }

    /// <summary>
    /// The last wall's inner face is at 50 - 0.2 = 49.8, so a range of 100 reaches it and a range
    /// of 40 ends in the open.
    /// </summary>
    [Fact]
    public void Raycast_through_doorways_reaches_the_last_room_wall()
    {
        var world = RoomLayout.Chain(3);
        Assert.True(world.Raycast(new(0, 1, 0), Vector3.UnitX, 100f, QueryFilter.Solids(-1), out var hit));
        Assert.Equal(2.5f * RoomLayout.Size - RoomLayout.Wall * 0.5f, hit.Hit.Distance, 3);
        Assert.False(world.Raycast(new(0, 1, 0), Vector3.UnitX, 40f, QueryFilter.Solids(-1), out _));
    }

    /// <summary>
    /// The only proxy is a trigger on layer 4, so a query must both include bit 4 and accept
    /// triggers to see it. Overlap and Raycast have to agree on every row.
    /// </summary>
    [Theory]
    [InlineData(-1, true, true)]
    [InlineData(-1, false, false)]
    [InlineData(1 << 5, true, false)]
    [InlineData(1 << 4, true, true)]
    public void Filters_choose_layers_and_triggers(int mask, bool triggers, bool expectHit)
    {
        var world = new CollisionWorld();
        world.Add(WorldShape.Box(new(0, 0, 5), new(1, 1, 1)), 4, true);
        var found = new List<int>();
        world.Overlap(WorldShape.Sphere(new(0, 0, 5), 1), new QueryFilter(mask, triggers), found);
        Assert.Equal(expectHit, found.Count == 1);
        Assert.Equal(expectHit, world.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, new QueryFilter(mask, triggers), out _));
    }

    /// <summary>
    /// The nearer sphere belongs to body 7, so the ray must pass through it and report the one
    /// behind instead of giving up at the first proxy it meets.
    /// </summary>
    [Fact]
    public void Excluded_body_is_skipped()
    {
        var world = new CollisionWorld();
        world.Add(WorldShape.Sphere(new(0, 0, 2), 0.5f), 0, false, body: 7);
        var behind = world.Add(WorldShape.Sphere(new(0, 0, 4), 0.5f), 0, false);
        Assert.True(world.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, new QueryFilter(-1, true, ExcludeBody: 7), out var hit));
        Assert.Equal(behind, hit.Proxy);
    }

    /// <summary>
    /// The remainders give 20 different positions in a scattered order, and a sphere 1.2 wide can't
    /// fit in one cell of size 1. The result must therefore hold each id once, in the order of
    /// adding, and not in the order in which cells are visited.
    /// </summary>
    [Fact]
    public void Overlap_results_come_in_id_order_whatever_the_cells()
    {
        var world = new CollisionWorld(cellSize: 1f);
        var ids = new List<int>();
        for (var i = 0; i < 20; i++)
        {
            ids.Add(world.Add(WorldShape.Sphere(new((i * 7) % 5, 0, (i * 3) % 4), 0.6f), 0, false));
        }
        var found = new List<int>();
        world.Overlap(WorldShape.Box(new(2, 0, 2), new(3, 1, 3)), QueryFilter.All, found);
        Assert.Equal(ids, found);
    }

    [Fact]
    public void Moved_and_removed_proxies_are_seen_at_once()
    {
        var world = new CollisionWorld();
        var id = world.Add(WorldShape.Sphere(new(0, 0, 0), 0.5f), 0, false);
        world.SetShape(id, WorldShape.Sphere(new(30, 0, 0), 0.5f));
        var found = new List<int>();
        Assert.Equal(0, world.Overlap(WorldShape.Sphere(Vector3.Zero, 1f), QueryFilter.All, found));
        Assert.Equal(1, world.Overlap(WorldShape.Sphere(new(30, 0, 0), 1f), QueryFilter.All, found));
        world.Remove(id);
        found.Clear();
        Assert.Equal(0, world.Overlap(WorldShape.Sphere(new(30, 0, 0), 1f), QueryFilter.All, found));
        // The ray covers X from 20 to 40, straight through the place where the sphere was before
        // its removal.
        Assert.False(world.Raycast(new(20, 0, 0), Vector3.UnitX, 20f, QueryFilter.All, out _));
    }

    /// <summary>
    /// The shapes are added far, near, middle, so neither the order of adding nor its reverse gives
    /// the expected list. With equal end points and a radius of zero the sweep is a plain ray.
    /// </summary>
    [Fact]
    public void Cast_all_lists_every_hit_nearest_first()
    {
        var world = new CollisionWorld();
        var c = world.Add(WorldShape.Sphere(new(0, 0, 9), 0.5f), 0, false);
        var a = world.Add(WorldShape.Sphere(new(0, 0, 3), 0.5f), 0, false);
        var b = world.Add(WorldShape.Box(new(0, 0, 6), new(1, 1, 0.1f)), 0, false);
        var hits = new List<ProxyHit>();
        world.CastAll(Vector3.Zero, Vector3.Zero, 0f, Vector3.UnitZ, 20f, QueryFilter.All, hits);
        Assert.Equal([a, b, c], hits.Select(h => h.Proxy));
    }

    /// <summary>
    /// The box covers 1000 by 1000 cells of size 1. The query touches only a few of them, far from
    /// the box's centre, with the sphere's lowest point at 0.2 and the box's top at 0.5.
    /// </summary>
    [Fact]
    public void Huge_proxy_is_found_by_small_queries()
    {
        var world = new CollisionWorld(cellSize: 1f);
        var ground = world.Add(WorldShape.Box(Vector3.Zero, new(500, 0.5f, 500)), 0, false);
        var found = new List<int>();
        world.Overlap(WorldShape.Sphere(new(321, 0.7f, -250), 0.5f), QueryFilter.All, found);
        Assert.Equal([ground], found);
    }

    /// <summary>
    /// A sweep with a radius lists a shape it already overlaps, at distance zero and with a normal
    /// against the sweep direction. SphereCast skips that shape and reports the one ahead, and
    /// CastAll does the same when the radius is zero.
    /// </summary>
    [Fact]
    public void Sweeps_listing_every_hit_report_start_overlaps_at_distance_zero()
    {
        var world = new CollisionWorld();
        var inside = world.Add(WorldShape.Box(Vector3.Zero, new(1, 1, 1)), 0, false);
        var ahead = world.Add(WorldShape.Box(new(0, 0, 5), new(1, 1, 0.5f)), 0, false);
        var hits = new List<ProxyHit>();
        world.CastAll(new(0, 0, 0.5f), new(0, 0, 0.5f), 0.3f, Vector3.UnitZ, 10f, QueryFilter.All, hits);
        Assert.Equal([inside, ahead], hits.Select(h => h.Proxy));
        Assert.Equal(new ShapeHit(0f, Vector3.Zero, -Vector3.UnitZ), hits[0].Hit);
        Assert.True(world.SphereCast(new(0, 0, 0.5f), 0.3f, Vector3.UnitZ, 10f, QueryFilter.All, out var first));
        Assert.Equal(ahead, first.Proxy);
        hits.Clear();
        world.CastAll(new(0, 0, 0.5f), new(0, 0, 0.5f), 0f, Vector3.UnitZ, 10f, QueryFilter.All, hits);
        Assert.Equal([ahead], hits.Select(h => h.Proxy));
    }

    [Theory]
    [InlineData(0f, 0f, 0.5f, 0.3f, 10f)] // starts inside one box, another ahead
    [InlineData(0f, 0f, 0.5f, 0f, 10f)] // a ray: start overlaps do not count
    [InlineData(0f, 0f, -3f, 0.3f, 20f)] // the nearest of several ahead, two of them level
    [InlineData(4f, 0f, -3f, 0.3f, 20f)] // nothing on the way
    [InlineData(0f, 0f, -3f, 0.3f, 1f)] // everything beyond reach
    public void Cast_first_is_the_hit_cast_all_lists_first(float x, float y, float z, float radius, float reach)
    {
        var world = new CollisionWorld(cellSize: 1f);
        world.Add(WorldShape.Box(Vector3.Zero, new(1, 1, 1)), 0, false);
        world.Add(WorldShape.Box(new(0, 0, 5), new(1, 1, 0.5f)), 0, false);
        world.Add(WorldShape.Box(new(0.5f, 0, 5), new(0.4f, 1, 0.5f)), 0, true);
        world.Add(WorldShape.Sphere(new(0, 0, 12), 0.5f), 0, false);
        var from = new Vector3(x, y, z);
        var top = from + Vector3.UnitY * 0.8f;
        var all = new List<ProxyHit>();
        world.CastAll(from, top, radius, Vector3.UnitZ, reach, QueryFilter.All, all);
        // The whole hit is compared, not just the proxy. In the third row, for example, the
        // capsule's front starts at -2.7 and the first box's face is at -1, so both calls should
        // report that box at 1.7.
        Assert.Equal(all.Count > 0, world.CastFirst(from, top, radius, Vector3.UnitZ, reach, QueryFilter.All, out var first));
        if (all.Count > 0)
        {
            Assert.Equal(all[0], first);
        }
    }

    /// <summary>Short sweeps close together reuse one search; a change between them must still be seen by the next.</summary>
    [Theory]
    [InlineData("moved away", false)]
    [InlineData("removed", false)]
    [InlineData("to another layer", false)]
    [InlineData("made a trigger", false)]
    [InlineData("given the excluded body", false)]
    [InlineData("joined by a nearer one", true)]
    [InlineData("passed by one moved into the way", true)]
    public void A_short_sweep_sees_what_changed_since_the_one_just_before(string change, bool hitsTheNewcomer)
    {
        var world = new CollisionWorld();
        // The filter accepts only solid proxies on layer 0 that don't belong to body 7, so a
        // change of layer, trigger flag or body is enough to hide the target without moving it.
        var filter = new QueryFilter(1, false, ExcludeBody: 7);
        var target = world.Add(WorldShape.Sphere(new(0.5f, 0, 0), 0.1f), 0, false);
        var afar = world.Add(WorldShape.Sphere(new(0.5f, 0, 6), 0.1f), 0, false);
        // The surfaces touch when the centres are 0.4 apart, so the target at 0.5 is hit after
        // 0.1. The other sphere is 6 units off to the side and plays no part yet.
        Assert.True(world.CastFirst(Vector3.Zero, Vector3.UnitY, 0.3f, Vector3.UnitX, 0.3f, filter, out var before));
        Assert.Equal(target, before.Proxy);

        var newcomer = -1;
        switch (change)
        {
            case "moved away":
                world.SetShape(target, WorldShape.Sphere(new(0.5f, 0, 3), 0.1f));
                break;
            case "removed":
                world.Remove(target);
                break;
            case "to another layer":
                world.SetLayer(target, 5);
                break;
            case "made a trigger":
                world.SetTrigger(target, true);
                break;
            case "given the excluded body":
                world.SetBody(target, 7);
                break;
            case "joined by a nearer one":
                // At 0.42 the newcomer is 0.08 nearer than the target, so the target must lose its
                // place as first hit although it hasn't changed.
                newcomer = world.Add(WorldShape.Sphere(new(0.42f, 0, 0), 0.1f), 0, false);
                break;
            default:
                world.SetShape(afar, WorldShape.Sphere(new(0.42f, 0, 0), 0.1f));
                newcomer = afar;
                break;
        }

        // The start shifts by only 0.02, which keeps this sweep close to the one before. An
        // unchanged target would still be within reach, so a stale answer would show.
        var found = world.CastFirst(new(0.02f, 0, 0), new(0.02f, 1, 0), 0.3f, Vector3.UnitX, 0.3f, filter, out var after);
        Assert.Equal(hitsTheNewcomer, found);
        if (hitsTheNewcomer)
        {
            Assert.Equal(newcomer, after.Proxy);
        }
    }

    /// <summary>
    /// Layer 9 holds nothing until SetLayer is called, and the shape never moves, so the change of
    /// layer alone must make the proxy findable.
    /// </summary>
    [Fact]
    public void A_proxy_moved_to_a_layer_new_to_the_world_is_found_on_it()
    {
        var world = new CollisionWorld();
        var id = world.Add(WorldShape.Sphere(Vector3.Zero, 0.5f), 2, false);
        var found = new List<int>();
        Assert.Equal(0, world.Overlap(WorldShape.Sphere(Vector3.Zero, 1f), QueryFilter.Solids(1 << 9), found));
        world.SetLayer(id, 9);
        Assert.Equal(1, world.Overlap(WorldShape.Sphere(Vector3.Zero, 1f), QueryFilter.Solids(1 << 9), found));
        // The list may still hold the id from the query before, so the returned count must cover
        // this call only.
        Assert.Equal(0, world.Overlap(WorldShape.Sphere(Vector3.Zero, 1f), QueryFilter.Solids(1 << 2), found));
    }

    /// <summary>
    /// The proxy on layer 1 stays in place throughout, so the spot is never empty while layer 2
    /// leaves it and returns. This checks that the spot's record of its layers follows both moves.
    /// </summary>
    [Fact]
    public void A_layer_that_left_a_cell_and_came_back_is_found_there()
    {
        var world = new CollisionWorld(cellSize: 1f);
        var centre = new Vector3(0.5f, 0.5f, 0.5f);
        world.Add(WorldShape.Sphere(centre, 0.2f), 1, false);
        var mover = world.Add(WorldShape.Sphere(centre, 0.2f), 2, false);
        var here = WorldShape.Sphere(centre, 0.3f);
        var found = new List<int>();
        world.SetShape(mover, WorldShape.Sphere(centre + Vector3.UnitX * 5f, 0.2f));
        Assert.Equal(0, world.Overlap(here, QueryFilter.Solids(1 << 2), found));
        world.SetShape(mover, WorldShape.Sphere(centre, 0.2f));
        Assert.Equal(1, world.Overlap(here, QueryFilter.Solids(1 << 2), found));
        Assert.Equal([mover], found);
    }
}
