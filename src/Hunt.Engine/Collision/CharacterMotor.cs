using System.Numerics;

namespace Hunt.Engine.Collision;

/// <summary>
/// Sweep-and-slide of an upright capsule through a collision world, in three passes: up by the
/// step height, along the wanted horizontal motion (sliding along walls), and down again (landing
/// on walkable ground, sliding off steep ground). Every pass is a swept cast, so fast moves never
/// tunnel; the capsule is pushed out of anything it starts or ends inside, so it never sinks.
/// Called by the character controller component; usable on its own for tests and tools.
/// </summary>
public static class CharacterMotor
{
    private const int SlideIterations = 4;
    private const int DepenetrationIterations = 4;
    private const float MinMove = 1e-5f;

    // Scratch per thread: engines on other threads move their characters at the same time.
    [ThreadStatic]
    private static List<int>? t_touching;

    public static MoveResult Move(CollisionWorld world, Vector3 centre, Vector3 motion, in CharacterCapsule capsule, in QueryFilter filter, bool wasGrounded)
    {
        var flags = CollisionFlags.None;
        var groundNormal = Vector3.Zero;
        var minWalkableY = MathF.Cos(capsule.SlopeLimit * (MathF.PI / 180f));
        var pos = Depenetrate(world, centre, capsule, filter, ref flags, ref groundNormal, minWalkableY);

        var horizontal = new Vector3(motion.X, 0f, motion.Z);
        var rise = MathF.Max(0f, motion.Y);
        var fall = MathF.Max(0f, -motion.Y);
        var step = wasGrounded && horizontal.LengthSquared() > MinMove * MinMove ? capsule.StepOffset : 0f;

        var raised = 0f;
        if (step + rise > 0f)
        {
            var before = pos.Y;
            pos = Sweep(world, pos, Vector3.UnitY * (step + rise), capsule, filter, Pass.Up, minWalkableY, 0f, ref flags, ref groundNormal);
            raised = pos.Y - before;
        }
        if (horizontal.LengthSquared() > MinMove * MinMove)
        {
            pos = Sweep(world, pos, horizontal, capsule, filter, Pass.Side, minWalkableY, 0f, ref flags, ref groundNormal);
        }
        var drop = MathF.Min(step, raised) + fall;
        var ledgeLimit = centre.Y - capsule.Height * 0.5f + capsule.StepOffset;
        if (drop > 0f)
        {
            pos = Sweep(world, pos, -Vector3.UnitY * drop, capsule, filter, Pass.Down, minWalkableY, ledgeLimit, ref flags, ref groundNormal);
        }
        pos = Depenetrate(world, pos, capsule, filter, ref flags, ref groundNormal, minWalkableY);
        return new MoveResult(pos, flags, groundNormal);
    }

    /// <summary>The world capsule of a character whose capsule centre is at <paramref name="centre"/>.</summary>
    public static WorldShape ShapeAt(Vector3 centre, in CharacterCapsule capsule)
    {
        var half = MathF.Max(0f, capsule.Height * 0.5f - capsule.Radius);
        return WorldShape.Capsule(centre - Vector3.UnitY * half, centre + Vector3.UnitY * half, capsule.Radius);
    }

    private static Vector3 Sweep(CollisionWorld world, Vector3 pos, Vector3 motion, in CharacterCapsule capsule, in QueryFilter filter, Pass pass, float minWalkableY, float ledgeLimit, ref CollisionFlags flags, ref Vector3 groundNormal)
    {
        var remaining = motion;
        var intent = motion;
        for (var i = 0; i < SlideIterations; i++)
        {
            var length = remaining.Length();
            if (length < MinMove)
            {
                break;
            }
            var dir = remaining / length;
            var shape = ShapeAt(pos, capsule);
            if (!world.CapsuleCast(shape.P0, shape.P1, capsule.Radius, dir, length + capsule.SkinWidth, filter, out var hit))
            {
                pos += remaining;
                break;
            }
            var travel = MathF.Max(0f, hit.Hit.Distance - capsule.SkinWidth);
            pos += dir * travel;
            var n = hit.Hit.Normal;
            var walkable = n.Y >= minWalkableY || (pass == Pass.Down && n.Y > 0f && hit.Hit.Point.Y <= ledgeLimit && IsLedge(world, hit.Hit, filter, minWalkableY));
            if (walkable)
            {
                flags |= CollisionFlags.Below;
                groundNormal = n;
            }
            else if (n.Y < -0.5f)
            {
                flags |= CollisionFlags.Above;
            }
            else
            {
                flags |= CollisionFlags.Sides;
            }
            if (pass == Pass.Down && walkable)
            {
                break;
            }
            if (pass == Pass.Up)
            {
                break;
            }
            var rest = dir * (length - travel);
            if (pass == Pass.Side && !walkable)
            {
                var flat = new Vector3(n.X, 0f, n.Z);
                n = flat.LengthSquared() > 1e-8f ? Vector3.Normalize(flat) : n;
            }
            remaining = rest - n * Vector3.Dot(rest, n);
            if (pass == Pass.Down)
            {
                remaining = new Vector3(remaining.X, MathF.Min(0f, remaining.Y), remaining.Z);
            }
            if (Vector3.Dot(remaining, intent) <= 0f)
            {
                break;
            }
        }
        return pos;
    }

    /// <summary>
    /// A capsule coming down on the rim of a step touches it with a steep normal; probing straight
    /// down just past the rim tells a ledge (flat top: stand on it) from a steep slope (slide).
    /// </summary>
    private static bool IsLedge(CollisionWorld world, in ShapeHit hit, in QueryFilter filter, float minWalkableY)
    {
        var flat = new Vector3(hit.Normal.X, 0f, hit.Normal.Z);
        if (flat.LengthSquared() < 1e-8f)
        {
            return false;
        }
        var probe = hit.Point + Vector3.UnitY * 0.05f - Vector3.Normalize(flat) * 0.02f;
        return world.Raycast(probe, -Vector3.UnitY, 0.1f, filter, out var below) && below.Hit.Normal.Y >= minWalkableY;
    }

    private static Vector3 Depenetrate(CollisionWorld world, Vector3 pos, in CharacterCapsule capsule, in QueryFilter filter, ref CollisionFlags flags, ref Vector3 groundNormal, float minWalkableY)
    {
        var touching = t_touching ??= [];
        for (var i = 0; i < DepenetrationIterations; i++)
        {
            var shape = ShapeAt(pos, capsule);
            touching.Clear();
            world.Overlap(shape, filter, touching);
            var moved = false;
            foreach (var id in touching)
            {
                if (!ShapeTests.Penetrate(ShapeAt(pos, capsule), world.ShapeOf(id), out var contact) || contact.Depth <= 0f)
                {
                    continue;
                }
                pos += contact.Normal * (contact.Depth + capsule.SkinWidth * 0.5f);
                moved = true;
                if (contact.Normal.Y >= minWalkableY)
                {
                    flags |= CollisionFlags.Below;
                    groundNormal = contact.Normal;
                }
            }
            if (!moved)
            {
                break;
            }
        }
        return pos;
    }

    private enum Pass
    {
        Up,
        Side,
        Down,
    }
}
