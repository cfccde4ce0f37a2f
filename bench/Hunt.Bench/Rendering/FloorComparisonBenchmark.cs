using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hunt.Engine;
using Hunt.Engine.Raylib;
using Hunt.Engine.Raylib.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Hunt.Bench.Rendering;

/// <summary>
/// Our whole frame of the dungeon at "VeryLow" without post-processing (the engine's update,
/// animation, culling and drawing; the torches' particles are off, as the floor has none)
/// against the floor: the same uploaded meshes, poses and lit shader drawn by a bare raylib loop,
/// every mesh, nothing else. Same window, same run.
/// </summary>
[ShortRunJob]
[Config(typeof(FpsConfig))]
public class FloorComparisonBenchmark
{
    private readonly List<(Raylib_cs.Mesh Mesh, Matrix4x4 Transform, Raylib_cs.Color Color, Matrix4x4[]? Bones)> m_draws = [];
    private DungeonWindow m_window = null!;
    private LitShader m_shader = null!;
    private GpuSkin m_skin = null!;
    private Raylib_cs.Material m_material;
    private Matrix4x4 m_view;
    private Matrix4x4 m_projection;

    [GlobalSetup]
    public void Setup()
    {
        m_window = new DungeonWindow(0, withFeatures: true);
        m_window.Volume.Enabled = false;
        foreach (var fire in GameObject.FindAll<ParticleSystem>())
            fire.Enabled = false;
        m_window.Engine.Step(5);
        var meshes = m_window.Platform.Renderer.Meshes;
        foreach (var renderer in RenderWorld.Current.Renderers)
        {
            for (var k = 0; k < GpuMeshCache.SubMeshCount(renderer); k++)
            {
                if (meshes.Get(renderer, k, Time.FrameCount, out var skin) is not { } gpu)
                    continue;
                m_draws.Add((gpu, Matrix4x4.Transpose(renderer.Transform.LocalToWorld),
                    RaylibConversions.ToRaylib(renderer.MaterialFor(k)?.Color ?? Hunt.Engine.Color.White), skin?.BoneMatrices.ToArray()));
            }
        }
        var camera = Camera.Main!;
        m_view = CameraMatrices.View(camera);
        m_projection = CameraMatrices.Projection(camera, 1280f / 720f);
        m_shader = new LitShader();
        var sun = RenderWorld.Current.Lights[0];
        m_shader.SetLighting(sun.Transform.Forward, new Vector3(sun.Intensity), new Vector3(0.35f, 0.35f, 0.4f));
        m_shader.SetFog(camera.Transform.Position, new Vector3(0.5f), new Vector2(RenderSettings.FogStart, RenderSettings.FogEnd));
        m_shader.SetShadows(null, 0f, 0f, 1);
        m_skin = new GpuSkin();
        m_material = Rl.LoadMaterialDefault();
        m_material.Shader = m_shader.Shader;
    }

    [GlobalCleanup]
    public void Cleanup() => m_window.Dispose();

    [Benchmark(Baseline = true)]
    public unsafe void BareRaylib()
    {
        Rl.BeginDrawing();
        Rl.ClearBackground(new Raylib_cs.Color(48, 76, 120, 255));
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(m_projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(m_view));
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(0);
        foreach (var (mesh, transform, color, bones) in m_draws)
        {
            m_material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
            m_shader.SetSkinned(bones is not null);
            if (bones is not null)
                m_skin.Draw(mesh, bones, m_material, transform);
            else
                Rl.DrawMesh(mesh, m_material, transform);
        }
        Rlgl.SetCullFace(1);
        Rlgl.DisableDepthTest();
        Rl.EndDrawing();
    }

    [Benchmark]
    public void EngineFrame() => m_window.Engine.Step();
}
