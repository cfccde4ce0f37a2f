using System.Numerics;
using System.Text;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Hunt.Engine.Raylib.Rendering;

/// <summary>
/// The scene's shader: base colour (material colour x vertex colour x texture) lit by one
/// directional light (Lambert), darkened where the shadow map says the light is blocked, by up to
/// <see cref="MaxPointLights"/> point lights, and by the baked light (the renderer's light map at
/// the second uvs, else its probe light or the ambient colour), plus emission, blended toward its
/// reflection probe by smoothness, under linear fog; skinned meshes are posed in the vertex shader
/// (<see cref="GpuSkin"/>). raylib's DrawMesh fills the matrices, colDiffuse, texture0, the bone
/// matrices and the shadow map's sampler (material map "occlusion"); this class sets the rest. It
/// is one source compiled per combination of <see cref="LitFeatures"/> a draw needs, on first use:
/// smooth or flat normals and colours (faceted meshes uploaded with shared corners, three times
/// fewer vertices to pose), skinned or not, with or without the shadow lookup, the light map and
/// the reflection. Values are set once for all programs and sent to a program as it is used,
/// only those that changed since it last was.
/// </summary>
internal sealed class LitShader : IDisposable
{
    /// <summary>
    /// The vertex stage: skinned position, normal and world position, both uv sets and the vertex
    /// colour. Compiled FACETED (see <see cref="Compile"/>) the colour is flat, and so is the normal
    /// of the vertices before "firstSmooth" (fragFaceNormal; fragSmooth says which one a triangle takes).
    /// </summary>
    internal const string VertexSource = GpuSkin.VertexSource + """

        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec2 vertexTexCoord2;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec2 fragTexCoord;
        out vec2 fragTexCoord2;
        out vec3 fragNormal;
        FACET out vec4 fragColor;
        out vec3 fragPosition;
        #ifdef FACETED
        uniform int firstSmooth;
        flat out vec3 fragFaceNormal;
        flat out float fragSmooth;
        #endif
        void main()
        {
            mat4 skin = skinMatrix();
            vec4 position = skin * vec4(vertexPosition, 1.0);
            fragPosition = vec3(matModel * position);
            fragTexCoord = vertexTexCoord;
            fragTexCoord2 = vertexTexCoord2;
            fragNormal = vec3(matNormal * (skin * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
        #ifdef FACETED
            fragFaceNormal = fragNormal;
            fragSmooth = gl_VertexID >= firstSmooth ? 1.0 : 0.0;
        #endif
            gl_Position = mvp * position;
        }
        """;

    private const string FragmentSource = """
        in vec2 fragTexCoord;
        in vec2 fragTexCoord2;
        in vec3 fragNormal;
        FACET in vec4 fragColor;
        #ifdef FACETED
        flat in vec3 fragFaceNormal;
        flat in float fragSmooth;
        #endif
        in vec3 fragPosition;
        uniform sampler2D texture0;
        #ifdef LIGHTMAPPED
        uniform sampler2D lightmap;
        uniform vec4 lightmapScaleOffset;
        #else
        uniform vec3 ambientColor;
        #endif
        uniform vec3 pointPositions[8];
        uniform vec4 pointColors[8];
        uniform int pointCount;
        #ifdef REFLECTIVE
        uniform sampler2D reflectionMap;
        uniform vec4 reflection;
        uniform float reflectionBaked;
        #endif
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 emission;
        uniform float lit;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        #ifdef SHADOWED
        uniform sampler2D shadowMap;
        uniform mat4 lightViewProj;
        uniform vec3 shadowParams;
        uniform float shadowNormalOffset;
        #endif
        out vec4 finalColor;
        #ifdef SHADOWED
        float litAt(vec2 texel, float depth)
        {
            return depth > texture(shadowMap, (texel + 0.5) * shadowParams.y).r ? 0.0 : 1.0;
        }
        float shadowAt(vec3 world, vec3 normal, float lambert)
        {
            // Looking up from a point pushed off the surface keeps faces from shadowing themselves.
            vec4 clip = lightViewProj * vec4(world + normal * shadowNormalOffset * (2.0 - lambert), 1.0);
            vec3 p = clip.xyz / clip.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float depth = p.z - shadowParams.x * (1.0 + 2.0 * (1.0 - lambert));
            if (shadowParams.z < 0.5) return litAt(floor(p.xy / shadowParams.y), depth);
            // Percentage-closer filtering weighted by where the point falls between texels: the
            // edge ramps smoothly instead of in texel steps (2 x 2 lookups, or 4 x 4 for a wider penumbra).
            vec2 coord = p.xy / shadowParams.y - 0.5;
            vec2 cell = floor(coord);
            vec2 f = coord - cell;
            int reach = shadowParams.z < 1.5 ? 0 : 1;
            float lit = 0.0;
            float total = 0.0;
            for (int y = -reach; y <= reach + 1; y++)
            {
                float wy = y == -reach ? 1.0 - f.y : y == reach + 1 ? f.y : 1.0;
                for (int x = -reach; x <= reach + 1; x++)
                {
                    float wx = x == -reach ? 1.0 - f.x : x == reach + 1 ? f.x : 1.0;
                    lit += wx * wy * litAt(cell + vec2(x, y), depth);
                    total += wx * wy;
                }
            }
            return lit / total;
        }
        #endif
        void main()
        {
        #ifdef UNTEXTURED
            vec4 base = colDiffuse * fragColor;
        #else
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
        #endif
        #ifdef FACETED
            vec3 normal = normalize(fragSmooth > 0.5 ? fragNormal : fragFaceNormal);
        #else
            vec3 normal = normalize(fragNormal);
        #endif
            float lambert = max(dot(normal, -lightDirection), 0.0);
        #ifdef SHADOWED
            float shadow = lambert > 0.0 ? shadowAt(fragPosition, normal, lambert) : 1.0;
        #else
            float shadow = 1.0;
        #endif
        #ifdef LIGHTMAPPED
            vec3 baked = texture(lightmap, fragTexCoord2 * lightmapScaleOffset.xy + lightmapScaleOffset.zw).rgb;
        #else
            vec3 baked = ambientColor;
        #endif
            vec3 points = vec3(0.0);
            for (int i = 0; i < pointCount; i++)
            {
                vec3 d = pointPositions[i] - fragPosition;
                float dist = length(d);
                float fade = clamp(1.0 - dist / pointColors[i].a, 0.0, 1.0);
                points += pointColors[i].rgb * max(dot(normal, d / max(dist, 0.0001)), 0.0) * fade * fade;
            }
            vec3 light = mix(vec3(1.0), baked + lightColor * lambert * shadow + points, lit);
            vec3 color = base.rgb * light + emission;
        #ifdef REFLECTIVE
            vec3 r = reflect(normalize(fragPosition - viewPosition), normal);
            vec2 panorama = vec2(atan(r.x, r.z) / 6.2831853 + 0.5, asin(clamp(r.y, -1.0, 1.0)) / 3.1415927 + 0.5);
            vec3 env = reflectionBaked > 0.5 ? texture(reflectionMap, panorama).rgb * reflection.rgb : reflection.rgb;
            color = mix(color, env, reflection.a);
        #endif
            float fog = clamp((distance(fragPosition, viewPosition) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            finalColor = vec4(mix(color, fogColor, fog), base.a);
        }
        """;


    private readonly LitProgram?[] _programs = new LitProgram?[(int)LitFeatures.All + 1];
    private readonly int[] _versions = new int[(int)Group.Count];
    private readonly Vector3[] _positions = new Vector3[MaxPointLights];
    private readonly Vector4[] _colors = new Vector4[MaxPointLights];
    private (Vector3 Direction, Vector3 Color) _light;
    private (Vector3 Eye, Vector3 Color, Vector2 Range) _fog;
    private (Matrix4x4 LightViewProjection, Vector3 Params, float NormalOffset)? _shadows;
    private (bool Lit, bool ReceiveShadows, Vector3 Emission) _surface;
    private (Vector3 Ambient, Vector4? Lightmap, Vector4 Reflection, bool Baked) _baked;
    private int _pointCount;
    private int _firstSmooth;

    public const int MaxPointLights = 8;

    /// <summary>The values a draw's program is sent, each group only when it changed since that program last had it.</summary>
    private enum Group
    {
        Light,
        Fog,
        Shadows,
        Surface,
        Baked,
        Points,
        FirstSmooth,
        Count,
    }

    /// <summary>Compiles a GLSL 330 vertex and fragment stage with a define per feature; faceted, FACET stands for "flat".</summary>
    internal static Shader Compile(string vertex, string fragment, LitFeatures features)
    {
        var header = new StringBuilder("#version 330\n");
        foreach (var (feature, name) in (ReadOnlySpan<(LitFeatures, string)>)[(LitFeatures.Faceted, "FACETED"), (LitFeatures.Skinned, "SKINNED"),
                     (LitFeatures.Shadowed, "SHADOWED"), (LitFeatures.Lightmapped, "LIGHTMAPPED"), (LitFeatures.Reflective, "REFLECTIVE"), (LitFeatures.TwoBones, "TWO_BONES"), (LitFeatures.Untextured, "UNTEXTURED")])
        {
            if (features.HasFlag(feature))
                header.Append("#define ").Append(name).Append('\n');
        }
        header.Append(features.HasFlag(LitFeatures.Faceted) ? "#define FACET flat\n" : "#define FACET\n");
        return Rl.LoadShaderFromMemory(header + vertex, header + fragment);
    }

    /// <summary>
    /// The program for the next draw, sent the values set since it was last used: the variant for
    /// the mesh's upload (faceted ones from <paramref name="firstSmoothVertex"/> on take the
    /// interpolated normal), its skinning and the surface, baked light and shadows set for it.
    /// </summary>
    /// <param name="bones">Bones a vertex blends: 0 (not skinned), 2 or 4 (<see cref="GpuMeshCache.BonesPerVertex"/>).</param>
    /// <param name="texture">The texture the draw binds; raylib's default white one is not sampled.</param>
    public Shader Use(bool faceted, int firstSmoothVertex, int bones, Raylib_cs.Texture2D texture)
    {
        var features = (faceted ? LitFeatures.Faceted : 0) | GpuSkin.Features(bones)
            | (texture.Id == Rlgl.GetTextureIdDefault() ? LitFeatures.Untextured : 0)
            | (_shadows is not null && _surface.ReceiveShadows ? LitFeatures.Shadowed : 0)
            | (_baked.Lightmap is not null ? LitFeatures.Lightmapped : 0)
            | (_baked.Reflection.W > 0f ? LitFeatures.Reflective : 0);
        var program = _programs[(int)features] ??= new LitProgram(Compile(VertexSource, FragmentSource, features), (int)Group.Count);
        if (faceted && firstSmoothVertex != _firstSmooth)
        {
            _firstSmooth = firstSmoothVertex;
            _versions[(int)Group.FirstSmooth]++;
        }
        for (var group = 0; group < _versions.Length; group++)
        {
            if (program.Sent[group] == _versions[group])
                continue;
            program.Sent[group] = _versions[group];
            Send(program, (Group)group);
        }
        return program.Shader;
    }

    /// <param name="direction">The way the light travels, in world space.</param>
    public void SetLighting(Vector3 direction, Vector3 color, Vector3 ambient)
    {
        Change(ref _light, (Vectors.Normalized(direction), color), Group.Light);
        SetBakedLight(ambient, null, Vector4.Zero, false);
    }

    /// <summary>Fog from <paramref name="start"/> to <paramref name="end"/> metres from the eye; null turns it off.</summary>
    public void SetFog(Vector3 eye, Vector3 color, Vector2? range) =>
        Change(ref _fog, (eye, color, range ?? new Vector2(float.MaxValue / 4, float.MaxValue / 2)), Group.Fog);

    /// <summary>The shadow map's world-to-light-clip matrix (row-vector convention); null draws no shadows.</summary>
    /// <param name="texelWorldSize">Side of one shadow-map texel in world units: how far lookups move off the surface.</param>
    /// <param name="taps">Depth lookups per point: 1, 4 (2 x 2) or 16 (4 x 4), the filtered ones weighted by the point's place between texels.</param>
    public void SetShadows(Matrix4x4? lightViewProjection, float texelSize, float texelWorldSize, int taps) =>
        Change(ref _shadows, lightViewProjection is { } matrix
            ? (Matrix4x4.Transpose(matrix), new Vector3(0.0005f, texelSize, taps >= 16 ? 2f : taps >= 4 ? 1f : 0f), texelWorldSize * 1.5f)
            : null, Group.Shadows);

    /// <summary>Per draw: whether the light applies, whether shadows fall on it, and the added emission colour.</summary>
    public void SetSurface(bool lit, bool receiveShadows, Vector3 emission) =>
        Change(ref _surface, (lit, receiveShadows, emission), Group.Surface);

    /// <summary>The point lights shading the next draws: position, colour x intensity and range each; the first <see cref="MaxPointLights"/> count.</summary>
    public void SetPointLights(ReadOnlySpan<(Vector3 Position, Vector3 Color, float Range)> lights)
    {
        var count = Math.Min(lights.Length, MaxPointLights);
        var changed = count != _pointCount;
        for (var i = 0; i < count; i++)
        {
            var color = new Vector4(lights[i].Color, Math.Max(lights[i].Range, 0.001f));
            changed |= _positions[i] != lights[i].Position || _colors[i] != color;
            _positions[i] = lights[i].Position;
            _colors[i] = color;
        }
        _pointCount = count;
        if (changed)
            _versions[(int)Group.Points]++;
    }

    /// <summary>
    /// Per draw: the baked light (a light map's scale-offset, whose texture the caller binds, or
    /// the ambient or probe colour) and the reflection (colour x intensity, amount; from the bound
    /// panorama when <paramref name="baked"/>).
    /// </summary>
    public void SetBakedLight(Vector3 ambient, Vector4? lightmap, Vector4 reflection, bool baked) =>
        Change(ref _baked, (ambient, lightmap, reflection, baked), Group.Baked);

    public void Dispose()
    {
        foreach (var program in _programs)
            program?.Dispose();
    }

    private void Change<T>(ref T field, T value, Group group)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        _versions[(int)group]++;
    }

    private void Send(LitProgram program, Group group)
    {
        var shader = program.Shader;
        switch (group)
        {
            case Group.Light:
                Set(shader, program.LightDirection, _light.Direction, ShaderUniformDataType.Vec3);
                Set(shader, program.LightColor, _light.Color, ShaderUniformDataType.Vec3);
                break;
            case Group.Fog:
                Set(shader, program.ViewPosition, _fog.Eye, ShaderUniformDataType.Vec3);
                Set(shader, program.FogColor, _fog.Color, ShaderUniformDataType.Vec3);
                Set(shader, program.FogRange, _fog.Range, ShaderUniformDataType.Vec2);
                break;
            case Group.Shadows when _shadows is { } shadows && program.LightViewProj >= 0:
                Rl.SetShaderValueMatrix(shader, program.LightViewProj, shadows.LightViewProjection);
                Set(shader, program.ShadowParams, shadows.Params, ShaderUniformDataType.Vec3);
                Set(shader, program.ShadowNormalOffset, shadows.NormalOffset, ShaderUniformDataType.Float);
                break;
            case Group.Surface:
                Set(shader, program.Lit, _surface.Lit ? 1f : 0f, ShaderUniformDataType.Float);
                Set(shader, program.Emission, _surface.Emission, ShaderUniformDataType.Vec3);
                break;
            case Group.Baked:
                Set(shader, program.AmbientColor, _baked.Ambient, ShaderUniformDataType.Vec3);
                Set(shader, program.LightmapScaleOffset, _baked.Lightmap ?? Vector4.Zero, ShaderUniformDataType.Vec4);
                Set(shader, program.Reflection, _baked.Reflection, ShaderUniformDataType.Vec4);
                Set(shader, program.ReflectionBaked, _baked.Baked ? 1f : 0f, ShaderUniformDataType.Float);
                break;
            case Group.Points:
                Set(shader, program.PointCount, _pointCount, ShaderUniformDataType.Int);
                if (_pointCount == 0)
                    break;
                Rl.SetShaderValueV(shader, program.PointPositions, _positions, ShaderUniformDataType.Vec3, _pointCount);
                Rl.SetShaderValueV(shader, program.PointColors, _colors, ShaderUniformDataType.Vec4, _pointCount);
                break;
            case Group.FirstSmooth:
                Set(shader, program.FirstSmooth, _firstSmooth, ShaderUniformDataType.Int);
                break;
        }
    }

    // raylib's setter makes the program current first; a location the variant lacks is not sent.
    private static void Set<T>(Shader shader, int location, T value, ShaderUniformDataType type) where T : unmanaged
    {
        if (location >= 0)
            Rl.SetShaderValue(shader, location, value, type);
    }
}
