using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Hunt.Engine.Raylib.Rendering;

/// <summary>
/// Draws the enabled mesh renderers of the <see cref="RenderWorld"/> through the main camera, each
/// sub-mesh with its own material: opaque materials by render queue, then transparent ones from far to near, lit by the first
/// enabled light and the ambient colour of <see cref="RenderSettings"/>, with its fog, and shadowed
/// by <see cref="Shadows"/> when a shadow pass provides a map.
/// </summary>
public sealed class ScenePass : IRenderPass
{
    private readonly LitShader m_shader = new();
    private readonly List<(MeshRenderer Renderer, int SubMesh, Material? Material, float Distance)> m_opaque = [];
    private readonly List<(MeshRenderer Renderer, int SubMesh, Material? Material, float Distance)> m_transparent = [];
    private Raylib_cs.Material m_material;

    public ScenePass()
    {
        m_material = Rl.LoadMaterialDefault();
        m_material.Shader = m_shader.Shader;
    }

    public int Order => RenderOrder.Scene;

    /// <summary>The shadow map of this frame, if a shadow pass draws one.</summary>
    public IShadowSource? Shadows { get; set; }

    public void Render(RenderContext context)
    {
        if (context.Camera is not { } camera)
            return;
        var eye = camera.Transform.Position;
        SetLighting(eye);
        SetShadows();
        Collect(eye, camera.CullingMask);

        Rlgl.DrawRenderBatchActive();
        var projection = Rlgl.GetMatrixProjection();
        var modelView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(context.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(context.View));
        Rlgl.EnableDepthTest();
        // Front faces wind clockwise on screen (the mirrored view keeps the engine's winding), GL's default is the opposite.
        Rlgl.SetCullFace(0);
        foreach (var item in m_opaque)
            Draw(context, item.Renderer, item.SubMesh, item.Material);
        Rlgl.DisableDepthMask();
        foreach (var item in m_transparent)
            Draw(context, item.Renderer, item.SubMesh, item.Material);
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
            m_material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
            m_material.Maps[(int)MaterialMapIndex.Occlusion].Texture = default;
        }
        Rl.UnloadMaterial(m_material);
        m_shader.Dispose();
    }

    private void Collect(Vector3 eye, LayerMask mask)
    {
        m_opaque.Clear();
        m_transparent.Clear();
        foreach (var renderer in RenderWorld.Current.Renderers)
        {
            if (!renderer.IsActiveAndEnabled || !mask.Contains(renderer.GameObject.Layer))
                continue;
            var distance = Vector3.DistanceSquared(renderer.Transform.Position, eye);
            var subMeshes = renderer.Filter?.Mesh?.SubMeshCount ?? 1;
            for (var k = 0; k < subMeshes; k++)
            {
                var material = renderer.MaterialFor(k);
                (material is { Transparent: true } ? m_transparent : m_opaque).Add((renderer, k, material, distance));
            }
        }
        m_opaque.Sort(static (a, b) => (a.Material?.RenderQueue ?? 2000).CompareTo(b.Material?.RenderQueue ?? 2000));
        m_transparent.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
    }

    private void SetLighting(Vector3 eye)
    {
        var light = RenderWorld.Current.Lights.FirstOrDefault(l => l.IsActiveAndEnabled);
        var direction = light?.Transform.Forward ?? Vector3.UnitY;
        var color = light is null ? Vector3.Zero : ToVector(light.Color) * light.Intensity;
        m_shader.SetLighting(direction, color, ToVector(RenderSettings.AmbientColor));
        m_shader.SetFog(eye, ToVector(RenderSettings.FogColor),
            RenderSettings.Fog ? new Vector2(RenderSettings.FogStart, RenderSettings.FogEnd) : null);
    }

    private void SetShadows()
    {
        var map = Shadows is { Ready: true } shadows ? shadows : null;
        m_shader.SetShadows(map?.LightViewProjection, map is null ? 0f : 1f / map.Size, map?.TexelWorldSize ?? 0f, map?.Soft ?? false);
        unsafe
        {
            m_material.Maps[(int)MaterialMapIndex.Occlusion].Texture = map?.DepthTexture ?? default;
        }
    }

    private void Draw(RenderContext context, MeshRenderer renderer, int subMesh, Material? material)
    {
        if (renderer.Filter?.Mesh is not { } mesh || context.Meshes.Get(mesh, subMesh, context.Frame) is not { } gpu)
            return;
        var emission = material is not null && material.HasColor(Material.EmissionProperty)
            ? ToVector(material.GetColor(Material.EmissionProperty))
            : Vector3.Zero;
        m_shader.SetSurface(material?.Lit ?? true, renderer.ReceiveShadows, emission);
        unsafe
        {
            var map = &m_material.Maps[(int)MaterialMapIndex.Albedo];
            map->Color = RaylibConversions.ToRaylib(material?.Color ?? Color.White);
            map->Texture = context.Textures.Get(material?.Texture, context.Frame);
        }
        Rl.DrawMesh(gpu, m_material, Matrix4x4.Transpose(renderer.Transform.LocalToWorld));
    }

    private static Vector3 ToVector(Color color) => new(color.R, color.G, color.B);
}
