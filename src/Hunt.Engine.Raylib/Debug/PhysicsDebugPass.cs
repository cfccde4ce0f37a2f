using System.Numerics;
using Hunt.Engine.Collision;
using Hunt.Engine.Raylib.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using Color = Hunt.Engine.Mathematics.Color;

namespace Hunt.Engine.Raylib.Debug;

/// <summary>
/// Debug view drawn over the scene: wire outlines of every registered collider (level geometry
/// grey, moving bodies cyan, triggers yellow) and the links of the baked walkable surface near the
/// camera (blue). Off until <see cref="ShowColliders"/> or <see cref="ShowNavigation"/> is set; the
/// desktop start-up adds it to the renderer and switches it from its settings.
/// </summary>
public sealed class PhysicsDebugPass : IRenderPass
{
    private static readonly Color Level = new(0.6f, 0.6f, 0.6f, 1f);
    private static readonly Color Moving = new(0.2f, 0.9f, 1f, 1f);
    private static readonly Color Trigger = new(1f, 0.85f, 0.1f, 1f);
    private static readonly Color Walkable = new(0.2f, 0.4f, 1f, 1f);

    private readonly DebugLines _lines = new();
    private readonly List<int> _proxies = [];

    public int Order => RenderOrder.Debug;

    public bool ShowColliders { get; set; }

    public bool ShowNavigation { get; set; }

    /// <summary>How far from the camera surface links are drawn.</summary>
    public float NavigationRange { get; set; } = 40f;

    /// <summary>Cap on drawn surface links per frame.</summary>
    public int MaxNavigationSegments { get; set; } = 20_000;

    /// <summary>Fills the line set for the current scene as seen from <paramref name="eye"/>.</summary>
    public DebugLines Collect(Vector3 eye)
    {
        _lines.Clear();
        if (ShowColliders)
        {
            var physics = PhysicsSystem.Current;
            physics.SyncTransforms();
            var world = physics.World;
            _proxies.Clear();
            world.QueryBounds(world.Extent.Expanded(1f), QueryFilter.All, _proxies);
            foreach (var id in _proxies)
            {
                var color = world.IsTrigger(id) ? Trigger : world.BodyOf(id) >= 0 ? Moving : Level;
                _lines.AddShape(world.ShapeOf(id), color);
            }
        }
        if (ShowNavigation && NavigationSystem.Current.Graph is { } graph)
        {
            _lines.AddNavigation(graph, eye, NavigationRange, Walkable, MaxNavigationSegments);
        }
        return _lines;
    }

    public void Render(RenderContext context)
    {
        if ((!ShowColliders && !ShowNavigation) || context.Camera is null)
        {
            return;
        }
        var lines = Collect(context.Camera.Transform.Position);
        if (lines.Segments.Count == 0)
        {
            return;
        }
        Rlgl.DrawRenderBatchActive();
        var projection = Rlgl.GetMatrixProjection();
        var modelView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(context.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(context.View));
        Rlgl.EnableDepthTest();
        foreach (var (a, b, color) in lines.Segments)
        {
            Rl.DrawLine3D(a, b, RaylibConversions.ToRaylib(color));
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
    }

    public void Dispose()
    {
    }
}
