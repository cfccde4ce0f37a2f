/*
 * Draws scene effects in immediate mode through rlgl's batch, in a fixed order: decals,
 * billboards, trails, then particle systems. Render swaps in the camera's matrices and its own
 * depth, culling and blend state, queues the quads, flushes them and puts the state back. The draw
 * helpers rely on that state, so they only work inside Render. Each item sets its blend mode and
 * texture before its vertices, and items on layers outside the camera's culling mask are skipped.
 */
using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using Color = Hunt.Engine.Mathematics.Color;

namespace Hunt.Engine.Raylib.Rendering;

/// <summary>
/// Draws the flat and camera-facing geometry of <see cref="RenderEffects"/> after the meshes:
/// decals on their surfaces, billboards, trails as ribbons turned towards the eye, and particles as soft round quads (or their
/// system's texture), depth-tested against the scene without writing depth, blended by alpha or
/// added. Runs inside the scene target, so post-processing applies to it.
/// </summary>
public sealed class EffectsPass : IRenderPass
{
    public const int Order = RenderOrder.Scene + 500;
    private const int Quads = 0x0007;
    private readonly Hunt.Engine.Rendering.Texture2D _softDot = SoftDot(32);
    /// <summary>
    /// Kept between frames so sorting needs no new list each time; Distance holds the squared
    /// distance to the eye, which sorts the same without a square root.
    /// </summary>
    private readonly List<(ParticleSystem System, float Distance)> _systems = [];

    int IRenderPass.Order => Order;

    /// <summary>Quads drawn in the last frame.</summary>
    public int QuadCount { get; private set; }

    public void Render(RenderContext context)
    {
        QuadCount = 0;
        var effects = RenderEffects.Current;
        // Leaves before any GPU state is touched, so this path has nothing to restore; QuadCount
        // is already 0.
        if (context.Camera is not { } camera || (effects.ParticleSystems.Count == 0 && effects.Trails.Count == 0
            && effects.Billboards.Count == 0 && effects.Decals.Count == 0))
            return;
        // Flushes what earlier drawing queued, because a batch is drawn with the matrices and
        // depth state current at the flush, not those at queueing.
        Rlgl.DrawRenderBatchActive();
        var projection = Rlgl.GetMatrixProjection();
        var modelView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(context.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(context.View));
        Rlgl.EnableDepthTest();
        // Overlapping translucent quads must not hide each other by depth, so from here draw order
        // decides how they blend.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        var eye = camera.Transform.Position;
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        var mask = camera.CullingMask;

        foreach (var decal in effects.Decals)
        {
            if (!mask.Contains(decal.GameObject.Layer))
                continue;
            var t = decal.Transform;
            Blend(false);
            Bind(context, decal.Texture);
            // Scales only the colour channels; alpha, and so the decal's coverage, stays as set. A
            // negative multiplier counts as 0 and gives black.
            var k = Math.Max(decal.LightMultiplier, 0f);
            var color = new Color(decal.Color.R * k, decal.Color.G * k, decal.Color.B * k, decal.Color.A);
            // Lifted 0.01 along the decal's up axis so it does not fight for depth with the
            // surface it lies on. The quad takes half extents: a Size.X of 2 at X scale 3 reaches
            // 3 to each side.
            Quad(decal.Centre + t.Up * 0.01f, t.Right * (decal.Size.X * 0.5f * t.LossyScale.X), t.Forward * (decal.Size.Y * 0.5f * t.LossyScale.Z), color);
        }
        foreach (var billboard in effects.Billboards)
        {
            if (!mask.Contains(billboard.GameObject.Layer))
                continue;
            var scale = billboard.Transform.LossyScale;
            var half = new Vector2(billboard.Size.X * scale.X, billboard.Size.Y * scale.Y) * 0.5f;
            Blend(billboard.Additive);
            Bind(context, billboard.Texture);
            // Spanned by the camera's axes, so the billboard's own rotation has no effect; Offset
            // is added in world axes, unscaled.
            Quad(billboard.Transform.Position + billboard.Offset, right * half.X, up * half.Y, billboard.Color);
        }
        foreach (var trail in effects.Trails)
        {
            if (mask.Contains(trail.GameObject.Layer))
                DrawTrail(context, trail, eye);
        }
        _systems.Clear();
        foreach (var system in effects.ParticleSystems)
        {
            if (system.ParticleCount > 0 && mask.Contains(system.GameObject.Layer))
                _systems.Add((system, Vector3.DistanceSquared(system.Transform.Position, eye)));
        }
        // Farthest first, so nearer systems blend over farther ones: squared distances 4, 25, 9
        // draw as 25, 9, 4. Whole systems are sorted by their transform's position; particles
        // within one keep their stored order.
        _systems.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        foreach (var (system, _) in _systems)
        {
            Blend(system.Additive);
            Bind(context, system.Texture ?? _softDot);
            foreach (ref readonly var particle in system.Particles)
            {
                var (color, size) = system.Appearance(particle);
                Quad(particle.Position, right * (size * 0.5f), up * (size * 0.5f), color);
            }
        }
        // Must come before the state is restored, or the quads still queued would be drawn with
        // the old matrices and no depth test.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rl.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
    }

    public void Dispose()
    {
    }

    private void DrawTrail(RenderContext context, TrailRenderer trail, Vector3 eye)
    {
        var points = trail.Points;
        if (points.Count == 0)
            return;
        Blend(trail.Additive);
        Bind(context, null);
        // Ages are measured from the trail's last sample, not from the current clock.
        var now = trail.LastSampleTime;
        var life = Math.Max(trail.Time, 1e-4f);
        var head = trail.Transform.Position;
        // Adds the transform's position as a last point when it has moved since the newest sample,
        // so the ribbon reaches the object. Five samples and a moved head give six points and five
        // quads; a single point draws nothing.
        var count = points.Count + (points[^1].Position == head ? 0 : 1);
        for (var i = 0; i + 1 < count; i++)
        {
            var (a, ageA) = At(i);
            var (b, ageB) = At(i + 1);
            var along = b - a;
            var side0 = Side(along, eye - a);
            var side1 = Side(along, eye - b);
            // Half width at each end, faded by age: from width 1 to 0 over a Time of 2, a point
            // born 0.5 before the last sample has age 0.25, width 0.75 and half width 0.375.
            var wa = GameMath.Lerp(trail.StartWidth, trail.EndWidth, ageA) * 0.5f;
            var wb = GameMath.Lerp(trail.StartWidth, trail.EndWidth, ageB) * 0.5f;
            var ca = (Color32)Color.Lerp(trail.StartColor, trail.EndColor, ageA);
            var cb = (Color32)Color.Lerp(trail.StartColor, trail.EndColor, ageB);
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Begin(Quads);
            Vertex(a - side0 * wa, 0f, 0f, ca);
            Vertex(a + side0 * wa, 0f, 1f, ca);
            Vertex(b + side1 * wb, 1f, 1f, cb);
            Vertex(b - side1 * wb, 1f, 0f, cb);
            Rlgl.End();
            QuadCount++;
        }

        // Age 0 at the head (start width and colour) to 1 at points about to expire.
        (Vector3 Position, float Age) At(int i) => i < points.Count
            ? (points[i].Position, Math.Clamp((now - points[i].Born) / life, 0f, 1f))
            : (head, 0f);
    }

    /// <summary>
    /// The cross product is at right angles to both the segment and the line to the eye, which
    /// turns the ribbon's flat side to the viewer.
    /// </summary>
    private static Vector3 Side(Vector3 along, Vector3 toEye) => Vectors.Normalized(Vector3.Cross(along, toEye));

    private void Quad(Vector3 centre, Vector3 halfRight, Vector3 halfUp, Color color)
    {
        var c = (Color32)color;
        // Flushes first if four more vertices do not fit; done before Begin so a quad is never
        // split between batches.
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(Quads);
        Vertex(centre - halfRight - halfUp, 0f, 0f, c);
        Vertex(centre + halfRight - halfUp, 1f, 0f, c);
        Vertex(centre + halfRight + halfUp, 1f, 1f, c);
        Vertex(centre - halfRight + halfUp, 0f, 1f, c);
        Rlgl.End();
        QuadCount++;
    }

    private static void Vertex(Vector3 p, float u, float v, Color32 c)
    {
        // Colour and texture coordinate are current state that Vertex3f attaches to the vertex, so
        // both must be set before it.
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private static void Bind(RenderContext context, Hunt.Engine.Rendering.Texture2D? texture) =>
        Rlgl.SetTexture(context.Textures.Get(texture, context.Frame).Id);

    /// <summary>
    /// Blend modes do not nest in raylib: each call replaces the last, so the single EndBlendMode
    /// in Render is enough.
    /// </summary>
    private static void Blend(bool additive) => Rl.BeginBlendMode(additive ? BlendMode.Additive : BlendMode.Alpha);

    private static Hunt.Engine.Rendering.Texture2D SoftDot(int size)
    {
        var texture = new Hunt.Engine.Rendering.Texture2D(size, size, "SoftDot");
        // The midpoint between the outer pixel centres, 15.5 for size 32, keeps the dot symmetric.
        var centre = (size - 1) * 0.5f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = MathF.Sqrt((x - centre) * (x - centre) + (y - centre) * (y - centre)) / (size * 0.5f);
                var a = Math.Clamp(1f - d, 0f, 1f);
                // Smoothstep eases alpha at both rim and centre: a of 0.25 gives about 0.16, and
                // 0.5 stays 0.5. Corners lie beyond the radius (d about 1.37 at size 32) and clamp
                // to clear. White lets the particle's colour tint it.
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, a * a * (3f - 2f * a)));
            }
        }
        texture.Apply();
        return texture;
    }
}
