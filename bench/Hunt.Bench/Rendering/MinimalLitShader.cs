using System.Numerics;
using Hunt.Engine.Raylib.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Hunt.Bench.Rendering;

/// <summary>
/// The floor's shader: texture x material colour x vertex colour, Lambert from the sun, the
/// ambient colour, up to eight point lights with the scene shader's fall-off and linear fog, over
/// the scene shader's own vertex stage (so skinning costs the same). No shadows, light maps or reflections.
/// </summary>
internal sealed class MinimalLitShader : IDisposable
{
    private const string FragmentSource = """
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        FACET in vec4 fragColor;
        #ifdef FACETED
        flat in vec3 fragFaceNormal;
        flat in float fragSmooth;
        #endif
        in vec3 fragPosition;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 pointPositions[8];
        uniform vec4 pointColors[8];
        uniform int pointCount;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
        #ifdef FACETED
            vec3 normal = normalize(fragSmooth > 0.5 ? fragNormal : fragFaceNormal);
        #else
            vec3 normal = normalize(fragNormal);
        #endif
            vec3 light = ambientColor + lightColor * max(dot(normal, -lightDirection), 0.0);
            for (int i = 0; i < pointCount; i++)
            {
                vec3 d = pointPositions[i] - fragPosition;
                float dist = length(d);
                float fade = clamp(1.0 - dist / pointColors[i].a, 0.0, 1.0);
                light += pointColors[i].rgb * max(dot(normal, d / max(dist, 0.0001)), 0.0) * fade * fade;
            }
            float fog = clamp((distance(fragPosition, viewPosition) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            finalColor = vec4(mix(base.rgb * light, fogColor, fog), base.a);
        }
        """;

    private readonly Vector3[] m_positions = new Vector3[LitShader.MaxPointLights];
    private readonly Vector4[] m_colors = new Vector4[LitShader.MaxPointLights];
    // The scene shader's vertex variants: smooth or faceted, rigid or skinned by four or two bones a vertex.
    private readonly Shader[] m_programs;
    // Per draw, so looked up once: the baseline must not pay what the engine's shader does not.
    private readonly int[] m_firstSmooth;

    public MinimalLitShader()
    {
        m_programs = [.. Enumerable.Range(0, 6).Select(i =>
            LitShader.Compile(LitShader.VertexSource, FragmentSource, (i % 2 == 1 ? LitFeatures.Faceted : 0) | GpuSkin.Features(i / 2 * 2)))];
        foreach (var program in m_programs)
            GpuSkin.Prepare(program);
        m_firstSmooth = [.. m_programs.Select(p => Rl.GetShaderLocation(p, "firstSmooth"))];
    }

    /// <summary>The program for the next draw, the variant the scene pass would take for it (faceted ones from <paramref name="firstSmoothVertex"/> on take the interpolated normal).</summary>
    public Shader Use(bool faceted, int firstSmoothVertex, int bones)
    {
        var index = (faceted ? 1 : 0) + (bones == 0 ? 0 : bones <= 2 ? 2 : 4);
        if (faceted)
            Rl.SetShaderValue(m_programs[index], m_firstSmooth[index], firstSmoothVertex, ShaderUniformDataType.Int);
        return m_programs[index];
    }

    /// <summary>The frame's light and fog: sun direction (the way it travels) and colour, ambient, point lights, eye and fog.</summary>
    public void SetFrame(FloorFrame frame)
    {
        var count = frame.Points.Length;
        for (var i = 0; i < count; i++)
        {
            m_positions[i] = frame.Points[i].Position;
            m_colors[i] = new Vector4(frame.Points[i].Color, Math.Max(frame.Points[i].Range, 0.001f));
        }
        foreach (var shader in m_programs)
        {
            Rl.SetShaderValue(shader, Rl.GetShaderLocation(shader, "lightDirection"), frame.SunDirection, ShaderUniformDataType.Vec3);
            Rl.SetShaderValue(shader, Rl.GetShaderLocation(shader, "lightColor"), frame.SunColor, ShaderUniformDataType.Vec3);
            Rl.SetShaderValue(shader, Rl.GetShaderLocation(shader, "ambientColor"), frame.Ambient, ShaderUniformDataType.Vec3);
            Rl.SetShaderValue(shader, Rl.GetShaderLocation(shader, "viewPosition"), frame.Eye, ShaderUniformDataType.Vec3);
            Rl.SetShaderValue(shader, Rl.GetShaderLocation(shader, "fogColor"), frame.FogColor, ShaderUniformDataType.Vec3);
            Rl.SetShaderValue(shader, Rl.GetShaderLocation(shader, "fogRange"), frame.FogRange, ShaderUniformDataType.Vec2);
            Rl.SetShaderValue(shader, Rl.GetShaderLocation(shader, "pointCount"), count, ShaderUniformDataType.Int);
            if (count == 0)
                continue;
            Rl.SetShaderValueV(shader, Rl.GetShaderLocation(shader, "pointPositions"), m_positions, ShaderUniformDataType.Vec3, count);
            Rl.SetShaderValueV(shader, Rl.GetShaderLocation(shader, "pointColors"), m_colors, ShaderUniformDataType.Vec4, count);
        }
    }

    public void Dispose()
    {
        foreach (var program in m_programs)
            Rl.UnloadShader(program);
    }
}
