using System.Numerics;
using Raylib_cs;
using Color = Hunt.Engine.Mathematics.Color;

namespace Hunt.Engine.Raylib.Rendering;

/// <summary>
/// Paints the sky of <see cref="RenderSettings.Sky"/> behind everything, one full-screen quad
/// whose pixels look up their view ray: the zenith colour overhead blending into the horizon, the
/// ground colour below it, the haze of the fog along the horizon, and the sun's glow and disc
/// toward the first directional light. Without a sky the camera's clear colour stays. The scene
/// pass draws it after its opaque meshes, on the far plane with the depth test on, so only the
/// pixels they leave empty run its shader.
/// </summary>
public sealed class SkyPass : IDisposable
{
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform mat4 inverseViewProjection;
        uniform vec3 zenith;
        uniform vec3 horizon;
        uniform vec3 ground;
        uniform vec3 toSun;
        uniform vec3 sunColor;
        uniform vec4 haze;
        out vec4 finalColor;
        void main()
        {
            vec2 ndc = fragTexCoord * 2.0 - 1.0;
            vec4 near = inverseViewProjection * vec4(ndc, -1.0, 1.0);
            vec4 far = inverseViewProjection * vec4(ndc, 1.0, 1.0);
            vec3 ray = normalize(far.xyz / far.w - near.xyz / near.w);
            float up = ray.y;
            float sun = max(dot(ray, toSun), 0.0);
            vec3 rim = mix(horizon, sunColor, pow(sun, 6.0) * 0.35);
            vec3 sky = up >= 0.0
                ? mix(rim, zenith, 1.0 - pow(1.0 - up, 4.0))
                : mix(rim, ground, clamp(-up * 7.0, 0.0, 1.0));
            sky = mix(sky, haze.rgb, haze.a * exp(-abs(up) * 9.0));
            sky += sunColor * (pow(sun, 48.0) * 0.45 + smoothstep(0.9993, 0.9997, sun) * 0.9);
            finalColor = vec4(sky, 1.0);
        }
        """;

    private readonly PostShader _shader = new(Fragment);

    /// <summary>Whether the last frame drew a sky.</summary>
    public bool Drawn { get; private set; }

    public void Render(RenderContext context)
    {
        Drawn = false;
        if (context.Camera is null || RenderSettings.Sky is not { } sky || !Matrix4x4.Invert(context.View * context.Projection, out var inverse))
            return;
        var sun = RenderWorld.Current.Sun;
        var toSun = sun is null ? Vector3.UnitY : -Vectors.Normalized(sun.Transform.Forward);
        var sunColor = sun is null ? Vector3.Zero : ToVector(sun.Color) * sun.Intensity;
        Rlgl.DrawRenderBatchActive();
        var projection = Rlgl.GetMatrixProjection();
        var modelView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        // On the far plane: cleared depth passes (less or equal), any drawn surface stays in front.
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Raylib_cs.Raylib.BeginShaderMode(_shader.Shader);
        _shader.Set("inverseViewProjection", inverse);
        _shader.Set("zenith", ToVector(sky.Zenith));
        _shader.Set("horizon", ToVector(sky.Horizon));
        _shader.Set("ground", ToVector(sky.Ground));
        _shader.Set("toSun", toSun);
        _shader.Set("sunColor", sunColor);
        _shader.Set("haze", new Vector4(ToVector(RenderSettings.FogColor), RenderSettings.Fog ? 0.6f : 0f));
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Corner(0f, 0f);
        Corner(1f, 0f);
        Corner(1f, 1f);
        Corner(0f, 1f);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Raylib_cs.Raylib.EndShaderMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
        Drawn = true;
    }

    public void Dispose() => _shader.Dispose();

    private static void Corner(float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(u * 2f - 1f, v * 2f - 1f, 1f);
    }

    private static Vector3 ToVector(Color color) => new(color.R, color.G, color.B);
}
