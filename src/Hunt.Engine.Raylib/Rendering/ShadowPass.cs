using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Hunt.Engine.Raylib.Rendering;

/// <summary>
/// Draws the depth of every shadow-casting renderer as seen from the sun (the first enabled
/// directional light) when it casts shadows into a square map of the quality level's size, over an orthographic box around the
/// part of the view within the level's shadow distance (snapped to whole texels, so shadows do not
/// shimmer as the camera moves). Casters outside that box, or whose shadow cannot reach the camera's
/// view, are skipped; each is drawn from its
/// depth-only copy (every corner once), and skins skinned on the GPU are posed in the depth shader too. The scene pass samples it through <see cref="IShadowSource"/>.
/// </summary>
public sealed class ShadowPass : IRenderPass, IShadowSource
{
    public const int Order = RenderOrder.Scene - 200;

    private const string DepthVertex = GpuSkin.VertexSource + """

        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * (skinMatrix() * vec4(vertexPosition, 1.0)); }
        """;

    private const string DepthFragment = """
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    // The skinning variants a depth draw can take, compiled as the lit shader's are.
    private static readonly LitFeatures[] Variants = [LitFeatures.None, LitFeatures.Skinned, LitFeatures.Skinned | LitFeatures.TwoBones];

    private readonly Shader[] _shaders;
    private readonly GpuSkin _skin = new();
    private Raylib_cs.Material _material;
    private RenderTexture2D _map;

    public ShadowPass()
    {
        _shaders = [.. Variants.Select(features => LitShader.Compile(DepthVertex, DepthFragment, features))];
        foreach (var shader in _shaders)
            GpuSkin.Prepare(shader);
        _material = Rl.LoadMaterialDefault();
    }

    int IRenderPass.Order => Order;

    public bool Ready { get; private set; }

    public Matrix4x4 LightViewProjection { get; private set; }

    public Raylib_cs.Texture2D DepthTexture => _map.Depth;

    public int Size => _map.Depth.Width;

    public float TexelWorldSize { get; private set; }

    /// <summary>Hard edges at effect detail 0, 2 x 2 filtered lookups at 1 and 2, 4 x 4 above.</summary>
    public int FilterTaps => QualitySettings.Current.EffectDetail switch { <= 0 => 1, < 3 => 4, _ => 16 };

    /// <summary>Shadow casters drawn into the map this frame.</summary>
    public int CasterCount { get; private set; }

    public void Render(RenderContext context)
    {
        Ready = false;
        var level = QualitySettings.Current;
        var light = RenderWorld.Current.Sun is { Shadows: true } sun ? sun : null;
        if (context.Camera is not { } camera || light is null || level.ShadowMapSize <= 0 || level.ShadowDistance <= 0f)
            return;
        EnsureMap(level.ShadowMapSize);
        var (view, projection) = LightMatrices(camera, light.Transform.Forward, level.ShadowDistance, level.ShadowMapSize);
        LightViewProjection = view * projection;
        TexelWorldSize = level.ShadowDistance / level.ShadowMapSize;

        Rl.BeginTextureMode(_map);
        Rlgl.ClearScreenBuffers();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.ColorMask(false, false, false, false);
        CasterCount = 0;
        var box = Frustum.FromViewProjection(LightViewProjection);
        var seen = Frustum.Of(camera, context.Height > 0 ? (float)context.Width / context.Height : 1f);
        var direction = Vectors.Normalized(light.Transform.Forward);
        Matrix4x4.Invert(view, out var lightToWorld);
        // A shadow goes no deeper along the light than the light box's far side or the deepest receiver in view.
        var farDepth = MathF.Min(Vector3.Dot(lightToWorld.Translation, direction) + level.ShadowDistance * 3f,
            DeepestReceiver(box, seen, camera.CullingMask, direction));
        // Filtered lookups (two texels) and the normal offset (up to three) read round a receiver's own texel.
        var margin = new Vector3(TexelWorldSize * 8f);
        foreach (var renderer in RenderWorld.Current.Renderers)
        {
            if (!renderer.CastShadows || !renderer.IsActiveAndEnabled)
                continue;
            if (renderer.WorldBounds is { } bounds && (!box.Intersects(bounds) || !CastsIntoView(bounds, seen, direction, farDepth, margin)))
                continue;
            var transform = Matrix4x4.Transpose(renderer.Transform.LocalToWorld);
            var cast = false;
            for (var k = 0; k < GpuMeshCache.SubMeshCount(renderer); k++)
            {
                if (renderer.MaterialFor(k) is { Transparent: true } || context.Meshes.GetDepth(renderer, k, context.Frame, out var skin) is not { } gpu)
                    continue;
                _material.Shader = _shaders[Array.IndexOf(Variants, GpuSkin.Features(skin is null ? 0 : context.Meshes.BonesPerVertex(gpu)))];
                if (skin is not null)
                    _skin.Draw(gpu, skin.BoneMatrices, _material, transform);
                else
                    Rl.DrawMesh(gpu, _material, transform);
                cast = true;
            }
            if (cast)
                CasterCount++;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rl.EndTextureMode();
        Ready = true;
    }

    /// <summary>How deep along the light the surfaces that show shadows in this view reach (any depth when one has no bounds).</summary>
    private static float DeepestReceiver(Frustum box, Frustum seen, LayerMask mask, Vector3 direction)
    {
        var deepest = float.NegativeInfinity;
        foreach (var renderer in RenderWorld.Current.Renderers)
        {
            if (!renderer.ReceiveShadows || !renderer.IsActiveAndEnabled || !mask.Contains(renderer.GameObject.Layer))
                continue;
            if (renderer.WorldBounds is not { } bounds)
                return float.PositiveInfinity;
            if (box.Intersects(bounds) && seen.Intersects(bounds))
                deepest = MathF.Max(deepest, Vector3.Dot(bounds.Center, direction) + Vector3.Dot(Vector3.Abs(direction), bounds.Extents));
        }
        return deepest;
    }

    /// <summary>
    /// Whether a caster's shadow, the box swept along the light as deep as the shadow goes,
    /// can fall on anything in the camera's view.
    /// </summary>
    private static bool CastsIntoView(Bounds bounds, Frustum seen, Vector3 direction, float farDepth, Vector3 margin)
    {
        var grown = new Bounds(bounds.Min - margin, bounds.Max + margin);
        var nearest = Vector3.Dot(grown.Center, direction) - Vector3.Dot(Vector3.Abs(direction), grown.Extents);
        return farDepth > nearest && seen.IntersectsSwept(grown, direction * (farDepth - nearest));
    }

    /// <summary>The light's view and GL orthographic projection covering the camera's near view.</summary>
    public static (Matrix4x4 View, Matrix4x4 Projection) LightMatrices(Camera camera, Vector3 lightDirection, float distance, int mapSize)
    {
        var direction = Vectors.Normalized(lightDirection);
        if (direction == Vector3.Zero)
            direction = -Vector3.UnitY;
        var radius = distance * 0.5f;
        var centre = camera.Transform.Position + camera.Transform.Forward * (radius * 0.8f);
        var up = MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var orientation = Matrix4x4.CreateLookAt(Vector3.Zero, direction, up);
        // Move the centre in whole texels of the light's plane.
        var texel = radius * 2f / mapSize;
        var local = Vector3.Transform(centre, orientation);
        local = new Vector3(MathF.Floor(local.X / texel) * texel, MathF.Floor(local.Y / texel) * texel, local.Z);
        Matrix4x4.Invert(orientation, out var inverse);
        centre = Vector3.Transform(local, inverse);
        var view = Matrix4x4.CreateLookAt(centre - direction * radius * 3f, centre, up);
        return (view, CameraMatrices.Orthographic(radius, 1f, 0.05f, radius * 6f));
    }

    public void Dispose()
    {
        unsafe
        {
            _material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        }
        Rl.UnloadMaterial(_material);
        foreach (var shader in _shaders)
            Rl.UnloadShader(shader);
        _skin.Dispose();
        ReleaseMap();
    }

    private void EnsureMap(int size)
    {
        if (_map.Id != 0 && _map.Depth.Width == size)
            return;
        ReleaseMap();
        var id = Rlgl.LoadFramebuffer();
        var depth = new Raylib_cs.Texture2D
        {
            Id = Rlgl.LoadTextureDepth(size, size, false),
            Width = size,
            Height = size,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedGrayscale,
        };
        Rlgl.FramebufferAttach(id, depth.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        _map = new RenderTexture2D { Id = id, Texture = depth, Depth = depth };
    }

    private void ReleaseMap()
    {
        if (_map.Id == 0)
            return;
        Rlgl.UnloadFramebuffer(_map.Id);
        Rlgl.UnloadTexture(_map.Depth.Id);
        _map = default;
    }
}
