using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using Color = Hunt.Engine.Mathematics.Color;
using Material = Hunt.Engine.Rendering.Material;

namespace Hunt.Engine.Raylib.Rendering;

/// <summary>
/// Draws the enabled mesh renderers of the <see cref="RenderWorld"/> through the main camera, each
/// sub-mesh with its own material: opaque materials by render queue and near to far, then
/// transparent ones from far to near, lit by the sun (the first enabled directional light), the
/// point lights whose reach touches it (up to 8, nearest the eye first, of those that reach into
/// the view), and the baked light: the renderer's light map, else the scene's light probes at its
/// centre, else the ambient colour of <see cref="RenderSettings"/>; reflecting the smallest
/// reflection probe around it by its material's smoothness; with the fog, and shadowed by
/// <see cref="Shadows"/> when a shadow pass provides a map. Renderers whose bounds lie wholly
/// outside the camera's view are skipped; skins skinned on the GPU are posed in the vertex shader.
/// The <see cref="Sky"/> goes in between the opaque and the transparent meshes.
/// </summary>
public sealed class ScenePass : IRenderPass
{
    private readonly LitShader _shader = new();
    private readonly GpuSkin _skin = new();
    private readonly List<SceneDraw> _opaque = [];
    private readonly List<SceneDraw> _transparent = [];
    private readonly List<(Vector3 Position, Vector3 Color, float Range)> _points = [];
    private readonly (Vector3 Position, Vector3 Color, float Range)[] _reaching = new (Vector3, Vector3, float)[LitShader.MaxPointLights];
    private readonly int[] _reachingIndices = new int[LitShader.MaxPointLights];
    private int _reachingCount = -1;
    private Raylib_cs.Material _material;

    public ScenePass()
    {
        _material = Rl.LoadMaterialDefault();
    }

    public int Order => RenderOrder.Scene;

    /// <summary>The shadow map of this frame, if a shadow pass draws one.</summary>
    public IShadowSource? Shadows { get; set; }

    /// <summary>The sky, drawn where no opaque mesh covers the view and behind the transparent ones; the pass disposes it.</summary>
    public SkyPass? Sky { get; set; }

    /// <summary>Off, every renderer is drawn whatever its bounds (to compare pictures against).</summary>
    public bool Culling { get; set; } = true;

    /// <summary>Meshes drawn in the last frame.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Renderers left out in the last frame because they lie outside the view.</summary>
    public int Culled { get; private set; }

    /// <summary>The last frame's opaque sub-meshes in the order drawn (one without triangles is skipped when drawn).</summary>
    public IReadOnlyList<SceneDraw> Opaque => _opaque;

    /// <summary>The last frame's transparent sub-meshes in the order drawn, after the opaque ones.</summary>
    public IReadOnlyList<SceneDraw> Transparent => _transparent;

    public void Render(RenderContext context)
    {
        if (context.Camera is not { } camera)
            return;
        var eye = camera.Transform.Position;
        var view = Frustum.Of(camera, context.Height > 0 ? (float)context.Width / context.Height : 1f);
        SetLighting(eye, view);
        SetShadows();
        Collect(eye, camera.CullingMask, view);
        DrawCalls = 0;

        Rlgl.DrawRenderBatchActive();
        var projection = Rlgl.GetMatrixProjection();
        var modelView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(context.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(context.View));
        Rlgl.EnableDepthTest();
        // Front faces wind clockwise on screen (the mirrored view keeps the engine's winding), GL's default is the opposite.
        Rlgl.SetCullFace(0);
        foreach (var item in _opaque)
            Draw(context, item.Renderer, item.SubMesh, item.Material, item.Bounds);
        if (Sky is not null)
        {
            Sky.Render(context);
            Rlgl.EnableDepthTest();
        }
        Rlgl.DisableDepthMask();
        foreach (var item in _transparent)
            Draw(context, item.Renderer, item.SubMesh, item.Material, item.Bounds);
        Rlgl.EnableDepthMask();
        Rlgl.SetCullFace(1);
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
    }

    public void Dispose()
    {
        unsafe
        {
            // The shader is LitShader's to unload; leave raylib's default in the material it frees.
            _material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
            _material.Maps[(int)MaterialMapIndex.Occlusion].Texture = default;
            _material.Maps[(int)MaterialMapIndex.Emission].Texture = default;
            _material.Maps[(int)MaterialMapIndex.Height].Texture = default;
        }
        Rl.UnloadMaterial(_material);
        _shader.Dispose();
        _skin.Dispose();
        Sky?.Dispose();
    }

    private void Collect(Vector3 eye, LayerMask mask, Frustum view)
    {
        _opaque.Clear();
        _transparent.Clear();
        Culled = 0;
        foreach (var renderer in RenderWorld.Current.Renderers)
        {
            if (!renderer.IsActiveAndEnabled || !mask.Contains(renderer.GameObject.Layer))
                continue;
            var bounds = renderer.WorldBounds;
            if (Culling && bounds is { } box && !view.Intersects(box))
            {
                Culled++;
                continue;
            }
            var subMeshes = GpuMeshCache.SubMeshCount(renderer);
            for (var k = 0; k < subMeshes; k++)
            {
                var material = renderer.MaterialFor(k);
                var transparent = material is { Transparent: true };
                // Opaque ones by their nearest point (a floor under the eye is near), transparent ones by their centre.
                var point = bounds is { } b ? transparent ? b.Center : Vector3.Clamp(eye, b.Min, b.Max) : renderer.Transform.Position;
                (transparent ? _transparent : _opaque).Add(new SceneDraw(renderer, k, material, Vector3.DistanceSquared(point, eye), bounds));
            }
        }
        // Near to far within a queue: nearer surfaces fill the depth buffer first, so hidden ones skip their shading.
        _opaque.Sort(static (a, b) =>
        {
            var queue = (a.Material?.RenderQueue ?? 2000).CompareTo(b.Material?.RenderQueue ?? 2000);
            return queue != 0 ? queue : a.Distance.CompareTo(b.Distance);
        });
        _transparent.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
    }

    private void SetLighting(Vector3 eye, Frustum view)
    {
        var world = RenderWorld.Current;
        var light = world.Sun;
        var direction = light?.Transform.Forward ?? Vector3.UnitY;
        var color = light is null ? Vector3.Zero : ToVector(light.Color) * light.Intensity;
        _shader.SetLighting(direction, color, ToVector(RenderSettings.AmbientColor));
        _points.Clear();
        foreach (var point in world.Lights)
        {
            var position = point.Transform.Position;
            var reach = new Vector3(point.Range);
            if (point.Type == LightType.Point && point.IsActiveAndEnabled && point.Range > 0f && view.Intersects(new Bounds(position - reach, position + reach)))
                _points.Add((position, ToVector(point.Color) * point.Intensity, point.Range));
        }
        _points.Sort((a, b) => Vector3.DistanceSquared(a.Position, eye).CompareTo(Vector3.DistanceSquared(b.Position, eye)));
        _reachingCount = -1;
        _shader.SetFog(eye, ToVector(RenderSettings.FogColor),
            RenderSettings.Fog ? new Vector2(RenderSettings.FogStart, RenderSettings.FogEnd) : null);
    }

    private void SetShadows()
    {
        var map = Shadows is { Ready: true } shadows ? shadows : null;
        _shader.SetShadows(map?.LightViewProjection, map is null ? 0f : 1f / map.Size, map?.TexelWorldSize ?? 0f, map?.FilterTaps ?? 1);
        unsafe
        {
            _material.Maps[(int)MaterialMapIndex.Occlusion].Texture = map?.DepthTexture ?? default;
        }
    }

    private void Draw(RenderContext context, MeshRenderer renderer, int subMesh, Material? material, Bounds? bounds)
    {
        if (context.Meshes.Get(renderer, subMesh, context.Frame, out var skin) is not { } gpu)
            return;
        var emission = material is not null && material.HasColor(Material.EmissionProperty)
            ? ToVector(material.GetColor(Material.EmissionProperty))
            : Vector3.Zero;
        _shader.SetSurface(material?.Lit ?? true, renderer.ReceiveShadows, emission);
        var texture = context.Textures.Get(material?.Texture, context.Frame);
        unsafe
        {
            var map = &_material.Maps[(int)MaterialMapIndex.Albedo];
            map->Color = RaylibConversions.ToRaylib(material?.Color ?? Color.White);
            map->Texture = texture;
        }
        SetBakedLight(context, renderer, material, bounds?.Center ?? renderer.Transform.Position);
        SetPointLights(bounds);
        var transform = Matrix4x4.Transpose(renderer.Transform.LocalToWorld);
        var faceted = context.Meshes.IsFaceted(gpu, out var firstSmooth);
        _material.Shader = _shader.Use(faceted, firstSmooth, skin is null ? 0 : context.Meshes.BonesPerVertex(gpu), texture);
        if (skin is not null)
            _skin.Draw(gpu, skin.BoneMatrices, _material, transform);
        else
            Rl.DrawMesh(gpu, _material, transform);
        DrawCalls++;
    }

    // Only the frame's point lights whose reach touches the renderer's box (nearest the eye first) shade it, so a pixel loops over few.
    private void SetPointLights(Bounds? bounds)
    {
        var count = 0;
        Span<int> chosen = stackalloc int[LitShader.MaxPointLights];
        for (var i = 0; i < _points.Count && count < chosen.Length; i++)
        {
            var (position, _, range) = _points[i];
            if (bounds is not { } box || Vector3.DistanceSquared(Vector3.Clamp(position, box.Min, box.Max), position) < range * range)
                chosen[count++] = i;
        }
        if (count == _reachingCount && chosen[..count].SequenceEqual(_reachingIndices.AsSpan(0, count)))
            return;
        _reachingCount = count;
        for (var i = 0; i < count; i++)
        {
            _reachingIndices[i] = chosen[i];
            _reaching[i] = _points[chosen[i]];
        }
        _shader.SetPointLights(_reaching.AsSpan(0, count));
    }

    private void SetBakedLight(RenderContext context, MeshRenderer renderer, Material? material, Vector3 centre)
    {
        var lightmaps = LightmapSettings.Lightmaps;
        var lightmap = (uint)renderer.LightmapIndex < (uint)lightmaps.Length ? lightmaps[renderer.LightmapIndex] : null;
        var ambient = lightmap is not null ? Vector3.Zero
            : ToVector(LightmapSettings.LightProbes?.Sample(centre) ?? RenderSettings.AmbientColor);
        var smoothness = Math.Clamp(material?.GetFloat(ReflectionProbe.SmoothnessProperty) ?? 0f, 0f, 1f);
        var probe = smoothness > 0f ? RenderWorld.Current.ReflectionProbeAt(centre) : null;
        var reflection = probe is null ? Vector4.Zero
            : new Vector4(probe.BakedTexture is null ? ToVector(probe.BackgroundColor) * probe.Intensity : new Vector3(probe.Intensity), smoothness);
        unsafe
        {
            _material.Maps[(int)MaterialMapIndex.Emission].Texture = lightmap is null ? default : context.Textures.Get(lightmap, context.Frame);
            _material.Maps[(int)MaterialMapIndex.Height].Texture = probe?.BakedTexture is { } baked ? context.Textures.Get(baked, context.Frame) : default;
        }
        _shader.SetBakedLight(ambient, lightmap is null ? null : renderer.LightmapScaleOffset, reflection, probe?.BakedTexture is not null);
    }

    private static Vector3 ToVector(Color color) => new(color.R, color.G, color.B);
}
