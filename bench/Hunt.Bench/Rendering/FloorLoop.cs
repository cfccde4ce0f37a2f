using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.Raylib;
using Hunt.Engine.Raylib.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Hunt.Bench.Rendering;

/// <summary>
/// The floor a frame of ours is held against: a bare raylib loop replaying what the scene pass drew
/// in frames the engine ran just before (the same culled set in the same order, the same camera
/// path, the same uploaded meshes, textures and poses, into a target of the same size), with
/// nothing else: no shadows, sky, effects, post-processing, UI or game work. It draws either with
/// the engine's own lit shader or with a minimal lit one, so both the engine's overhead and the
/// shader's own cost show.
/// </summary>
internal sealed class FloorLoop : IDisposable
{
    /// <summary>Frames kept of the engine's run: a second or two of its camera path.</summary>
    public const int RecordedFrames = 60;

    private readonly List<FloorFrame> m_frames = [];
    private readonly LitShader m_engineShader = new();
    private readonly MinimalLitShader m_minimalShader = new();
    private readonly GpuSkin m_skin = new();
    private readonly RenderTarget m_target = new(withDepth: true);
    private Raylib_cs.Material m_material;
    private int m_next;

    public FloorLoop()
    {
        m_material = Rl.LoadMaterialDefault();
        m_engineShader.SetSurface(lit: true, receiveShadows: false, Vector3.Zero);
        m_engineShader.SetShadows(null, 0f, 0f, 1);
    }

    /// <summary>Steps the engine <paramref name="frames"/> times, keeping what its scene pass drew in each.</summary>
    public void Record(Hunt.Engine.Engine engine, RaylibPlatform platform, RenderFeatures features, int frames)
    {
        var scene = platform.Renderer.Get<ScenePass>() ?? throw new InvalidOperationException("the window has no scene pass");
        for (var i = 0; i < frames; i++)
        {
            engine.Step();
            m_frames.Add(Capture(platform, scene, features.Target));
        }
    }

    /// <summary>Draws the next recorded frame, the recording over and over.</summary>
    public void Draw(bool engineShader)
    {
        var frame = m_frames[m_next++ % m_frames.Count];
        Rl.BeginDrawing();
        Rl.ClearBackground(new Raylib_cs.Color(48, 76, 120, 255));
        if (frame.TargetWidth > 0)
        {
            m_target.Ensure(frame.TargetWidth, frame.TargetHeight, frame.Hdr);
            Rl.BeginTextureMode(m_target.Texture);
            Rl.ClearBackground(new Raylib_cs.Color(48, 76, 120, 255));
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(frame.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(frame.View));
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(0);
        if (engineShader)
        {
            m_engineShader.SetLighting(frame.SunDirection, frame.SunColor, frame.Ambient);
            m_engineShader.SetFog(frame.Eye, frame.FogColor, frame.FogRange);
            m_engineShader.SetPointLights(frame.Points);
        }
        else
        {
            m_minimalShader.SetFrame(frame);
        }
        var transparent = false;
        foreach (var draw in frame.Draws)
        {
            if (draw.Transparent && !transparent)
            {
                transparent = true;
                Rlgl.DisableDepthMask();
            }
            unsafe
            {
                m_material.Maps[(int)MaterialMapIndex.Albedo].Color = draw.Color;
                m_material.Maps[(int)MaterialMapIndex.Albedo].Texture = draw.Texture;
            }
            var faceted = draw.FirstSmoothVertex is not null;
            m_material.Shader = engineShader
                ? m_engineShader.Use(faceted, draw.FirstSmoothVertex ?? 0, draw.BonesPerVertex, draw.Texture)
                : m_minimalShader.Use(faceted, draw.FirstSmoothVertex ?? 0, draw.BonesPerVertex);
            if (draw.Bones is { } bones)
                m_skin.Draw(draw.Mesh, bones, m_material, draw.Transform);
            else
                Rl.DrawMesh(draw.Mesh, m_material, draw.Transform);
        }
        Rlgl.EnableDepthMask();
        Rlgl.SetCullFace(1);
        Rlgl.DisableDepthTest();
        if (frame.TargetWidth > 0)
        {
            Rl.EndTextureMode();
            var source = new Rectangle(0, 0, frame.TargetWidth, -frame.TargetHeight);
            Rl.DrawTexturePro(m_target.Color, source, new Rectangle(0, 0, Rl.GetRenderWidth(), Rl.GetRenderHeight()), Vector2.Zero, 0f, Raylib_cs.Color.White);
        }
        Rl.EndDrawing();
    }

    public void Dispose()
    {
        unsafe
        {
            // The shaders are unloaded by their owners; leave raylib's default in the material it frees.
            m_material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
            m_material.Maps[(int)MaterialMapIndex.Albedo].Texture = default;
        }
        Rl.UnloadMaterial(m_material);
        m_engineShader.Dispose();
        m_minimalShader.Dispose();
        m_skin.Dispose();
        m_target.Dispose();
    }

    private static FloorFrame Capture(RaylibPlatform platform, ScenePass scene, SceneTarget target)
    {
        var camera = Camera.Main ?? throw new InvalidOperationException("the scene has no main camera");
        var width = Rl.GetRenderWidth();
        var height = Rl.GetRenderHeight();
        var eye = camera.Transform.Position;
        var world = RenderWorld.Current;
        var sun = world.Sun;
        var view = Frustum.Of(camera, (float)width / height);
        var points = world.Lights
            .Where(l => l.Type == LightType.Point && l.IsActiveAndEnabled && l.Range > 0f
                && view.Intersects(new Bounds(l.Transform.Position - new Vector3(l.Range), l.Transform.Position + new Vector3(l.Range))))
            .OrderBy(l => Vector3.DistanceSquared(l.Transform.Position, eye))
            .Take(LitShader.MaxPointLights)
            .Select(l => (l.Transform.Position, ToVector(l.Color) * l.Intensity, l.Range))
            .ToArray();
        var offScreen = SceneTargetPass.Needed(target, camera);
        var size = SceneTarget.SizeFor(width, height, QualitySettings.Pipeline);
        var draws = new List<FloorDraw>();
        foreach (var item in scene.Opaque.Concat(scene.Transparent))
        {
            if (platform.Renderer.Meshes.Get(item.Renderer, item.SubMesh, Time.FrameCount, out var skin) is not { } gpu)
                continue;
            draws.Add(new FloorDraw(gpu, Matrix4x4.Transpose(item.Renderer.Transform.LocalToWorld),
                RaylibConversions.ToRaylib(item.Material?.Color ?? Hunt.Engine.Mathematics.Color.White),
                platform.Renderer.Textures.Get(item.Material?.Texture, Time.FrameCount),
                skin?.BoneMatrices.ToArray(), skin is null ? 0 : platform.Renderer.Meshes.BonesPerVertex(gpu), item.Material is { Transparent: true },
                platform.Renderer.Meshes.IsFaceted(gpu, out var firstSmooth) ? firstSmooth : null));
        }
        return new FloorFrame(
            CameraMatrices.View(camera),
            CameraMatrices.Projection(camera, (float)width / height),
            eye,
            Vectors.Normalized(sun?.Transform.Forward ?? Vector3.UnitY),
            sun is null ? Vector3.Zero : ToVector(sun.Color) * sun.Intensity,
            ToVector(RenderSettings.AmbientColor),
            ToVector(RenderSettings.FogColor),
            RenderSettings.Fog ? new Vector2(RenderSettings.FogStart, RenderSettings.FogEnd) : new Vector2(float.MaxValue / 4, float.MaxValue / 2),
            points,
            offScreen ? size.Width : 0,
            offScreen ? size.Height : 0,
            QualitySettings.Pipeline.SupportsHdr,
            draws);
    }

    private static Vector3 ToVector(Hunt.Engine.Mathematics.Color color) => new(color.R, color.G, color.B);
}
