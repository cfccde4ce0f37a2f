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
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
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
            vec3 normal = normalize(fragNormal);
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

    private readonly int m_skinned;
    private readonly Vector3[] m_positions = new Vector3[LitShader.MaxPointLights];
    private readonly Vector4[] m_colors = new Vector4[LitShader.MaxPointLights];
    private bool m_skinnedOn;

    public MinimalLitShader()
    {
        Shader = Rl.LoadShaderFromMemory(LitShader.VertexSource, FragmentSource);
        m_skinned = GpuSkin.Prepare(Shader);
        Rl.SetShaderValue(Shader, m_skinned, 0f, ShaderUniformDataType.Float);
    }

    public Shader Shader { get; }

    /// <summary>The frame's light and fog: sun direction (the way it travels) and colour, ambient, point lights, eye and fog.</summary>
    public void SetFrame(FloorFrame frame)
    {
        Rl.SetShaderValue(Shader, Rl.GetShaderLocation(Shader, "lightDirection"), frame.SunDirection, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(Shader, Rl.GetShaderLocation(Shader, "lightColor"), frame.SunColor, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(Shader, Rl.GetShaderLocation(Shader, "ambientColor"), frame.Ambient, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(Shader, Rl.GetShaderLocation(Shader, "viewPosition"), frame.Eye, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(Shader, Rl.GetShaderLocation(Shader, "fogColor"), frame.FogColor, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(Shader, Rl.GetShaderLocation(Shader, "fogRange"), frame.FogRange, ShaderUniformDataType.Vec2);
        var count = frame.Points.Length;
        Rl.SetShaderValue(Shader, Rl.GetShaderLocation(Shader, "pointCount"), count, ShaderUniformDataType.Int);
        for (var i = 0; i < count; i++)
        {
            m_positions[i] = frame.Points[i].Position;
            m_colors[i] = new Vector4(frame.Points[i].Color, Math.Max(frame.Points[i].Range, 0.001f));
        }
        if (count == 0)
            return;
        Rl.SetShaderValueV(Shader, Rl.GetShaderLocation(Shader, "pointPositions"), m_positions, ShaderUniformDataType.Vec3, count);
        Rl.SetShaderValueV(Shader, Rl.GetShaderLocation(Shader, "pointColors"), m_colors, ShaderUniformDataType.Vec4, count);
    }

    public void SetSkinned(bool skinned)
    {
        if (skinned == m_skinnedOn)
            return;
        m_skinnedOn = skinned;
        Rl.SetShaderValue(Shader, m_skinned, skinned ? 1f : 0f, ShaderUniformDataType.Float);
    }

    public void Dispose() => Rl.UnloadShader(Shader);
}
