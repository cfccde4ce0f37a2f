using System.Numerics;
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
/// is two programs alike but for the normal and colour's interpolation: smooth, and flat for
/// faceted meshes uploaded with shared corners (three times fewer vertices to pose).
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
        uniform sampler2D lightmap;
        uniform vec4 lightmapScaleOffset;
        uniform float useLightmap;
        uniform vec3 pointPositions[8];
        uniform vec4 pointColors[8];
        uniform int pointCount;
        uniform sampler2D reflectionMap;
        uniform vec4 reflection;
        uniform float reflectionBaked;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 emission;
        uniform float lit;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform sampler2D shadowMap;
        uniform mat4 lightViewProj;
        uniform vec4 shadowParams;
        uniform float receiveShadows;
        uniform float shadowNormalOffset;
        out vec4 finalColor;
        float litAt(vec2 texel, float depth)
        {
            return depth > texture(shadowMap, (texel + 0.5) * shadowParams.z).r ? 0.0 : 1.0;
        }
        float shadowAt(vec3 world, vec3 normal, float lambert)
        {
            if (shadowParams.x * receiveShadows < 0.5) return 1.0;
            // Looking up from a point pushed off the surface keeps faces from shadowing themselves.
            vec4 clip = lightViewProj * vec4(world + normal * shadowNormalOffset * (2.0 - lambert), 1.0);
            vec3 p = clip.xyz / clip.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float depth = p.z - shadowParams.y * (1.0 + 2.0 * (1.0 - lambert));
            if (shadowParams.w < 0.5) return litAt(floor(p.xy / shadowParams.z), depth);
            // Percentage-closer filtering weighted by where the point falls between texels: the
            // edge ramps smoothly instead of in texel steps (2 x 2 lookups, or 4 x 4 for a wider penumbra).
            vec2 coord = p.xy / shadowParams.z - 0.5;
            vec2 cell = floor(coord);
            vec2 f = coord - cell;
            int reach = shadowParams.w < 1.5 ? 0 : 1;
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
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
        #ifdef FACETED
            vec3 normal = normalize(fragSmooth > 0.5 ? fragNormal : fragFaceNormal);
        #else
            vec3 normal = normalize(fragNormal);
        #endif
            float lambert = max(dot(normal, -lightDirection), 0.0);
            float shadow = lambert > 0.0 ? shadowAt(fragPosition, normal, lambert) : 1.0;
            vec3 baked = useLightmap > 0.5 ? texture(lightmap, fragTexCoord2 * lightmapScaleOffset.xy + lightmapScaleOffset.zw).rgb : ambientColor;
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
            if (reflection.a > 0.0)
            {
                vec3 r = reflect(normalize(fragPosition - viewPosition), normal);
                vec2 panorama = vec2(atan(r.x, r.z) / 6.2831853 + 0.5, asin(clamp(r.y, -1.0, 1.0)) / 3.1415927 + 0.5);
                vec3 env = reflectionBaked > 0.5 ? texture(reflectionMap, panorama).rgb * reflection.rgb : reflection.rgb;
                color = mix(color, env, reflection.a);
            }
            float fog = clamp((distance(fragPosition, viewPosition) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            finalColor = vec4(mix(color, fogColor, fog), base.a);
        }
        """;

    private readonly Uniform _lightDirection;
    private readonly Uniform _lightColor;
    private readonly Uniform _ambientColor;
    private readonly Uniform _emission;
    private readonly Uniform _lit;
    private readonly Uniform _viewPosition;
    private readonly Uniform _fogColor;
    private readonly Uniform _fogRange;
    private readonly Uniform _lightViewProj;
    private readonly Uniform _shadowParams;
    private readonly Uniform _receiveShadows;
    private readonly Uniform _shadowNormalOffset;
    private readonly Uniform _skinned;
    private readonly Uniform _useLightmap;
    private readonly Uniform _lightmapScaleOffset;
    private readonly Uniform _pointPositions;
    private readonly Uniform _pointColors;
    private readonly Uniform _pointCount;
    private readonly Uniform _reflection;
    private readonly Uniform _reflectionBaked;
    private readonly int _firstSmooth;
    private readonly Vector3[] _positions = new Vector3[MaxPointLights];
    private readonly Vector4[] _colors = new Vector4[MaxPointLights];
    private bool _skinnedOn;
    private (Vector3 Ambient, Vector4? Lightmap, Vector4 Reflection, bool Baked)? _baked;

    public const int MaxPointLights = 8;

    public LitShader()
    {
        Shader = Compile(VertexSource, FragmentSource, faceted: false);
        FacetedShader = Compile(VertexSource, FragmentSource, faceted: true);
        _lightDirection = Find("lightDirection");
        _lightColor = Find("lightColor");
        _ambientColor = Find("ambientColor");
        _emission = Find("emission");
        _lit = Find("lit");
        _viewPosition = Find("viewPosition");
        _fogColor = Find("fogColor");
        _fogRange = Find("fogRange");
        _lightViewProj = Find("lightViewProj");
        _shadowParams = Find("shadowParams");
        _receiveShadows = Find("receiveShadows");
        _shadowNormalOffset = Find("shadowNormalOffset");
        foreach (var shader in (Shader[])[Shader, FacetedShader])
        {
            unsafe
            {
                shader.Locs[(int)ShaderLocationIndex.MapOcclusion] = Rl.GetShaderLocation(shader, "shadowMap");
                shader.Locs[(int)ShaderLocationIndex.MapEmission] = Rl.GetShaderLocation(shader, "lightmap");
                shader.Locs[(int)ShaderLocationIndex.MapHeight] = Rl.GetShaderLocation(shader, "reflectionMap");
            }
        }
        _useLightmap = Find("useLightmap");
        _lightmapScaleOffset = Find("lightmapScaleOffset");
        _pointPositions = Find("pointPositions");
        _pointColors = Find("pointColors");
        _pointCount = Find("pointCount");
        _reflection = Find("reflection");
        _reflectionBaked = Find("reflectionBaked");
        _firstSmooth = Rl.GetShaderLocation(FacetedShader, "firstSmooth");
        _skinned = new Uniform(GpuSkin.Prepare(Shader), GpuSkin.Prepare(FacetedShader));
        Set(_skinned, 0f, ShaderUniformDataType.Float);
    }

    /// <summary>The program for smooth meshes; every value set here goes to both programs.</summary>
    public Shader Shader { get; }

    /// <summary>The program for faceted meshes (<see cref="GpuMeshCache.IsFaceted"/>): flat normals and colours.</summary>
    public Shader FacetedShader { get; }

    /// <summary>Compiles a GLSL 330 vertex and fragment stage; faceted, FACETED is defined and FACET stands for "flat".</summary>
    internal static Shader Compile(string vertex, string fragment, bool faceted)
    {
        var header = faceted ? "#version 330\n#define FACETED\n#define FACET flat\n" : "#version 330\n#define FACET\n";
        return Rl.LoadShaderFromMemory(header + vertex, header + fragment);
    }

    /// <summary>For the next faceted draw: its first vertex whose triangles take the interpolated normal.</summary>
    public void SetFirstSmoothVertex(int vertex) => Rl.SetShaderValue(FacetedShader, _firstSmooth, vertex, ShaderUniformDataType.Int);

    /// <param name="direction">The way the light travels, in world space.</param>
    public void SetLighting(Vector3 direction, Vector3 color, Vector3 ambient)
    {
        Set(_lightDirection, Vectors.Normalized(direction), ShaderUniformDataType.Vec3);
        Set(_lightColor, color, ShaderUniformDataType.Vec3);
        _baked = null;
        SetBakedLight(ambient, null, Vector4.Zero, false);
    }

    /// <summary>Fog from <paramref name="start"/> to <paramref name="end"/> metres from the eye; null turns it off.</summary>
    public void SetFog(Vector3 eye, Vector3 color, Vector2? range)
    {
        Set(_viewPosition, eye, ShaderUniformDataType.Vec3);
        Set(_fogColor, color, ShaderUniformDataType.Vec3);
        Set(_fogRange, range ?? new Vector2(float.MaxValue / 4, float.MaxValue / 2), ShaderUniformDataType.Vec2);
    }

    /// <summary>The shadow map's world-to-light-clip matrix (row-vector convention); null draws no shadows.</summary>
    /// <param name="texelWorldSize">Side of one shadow-map texel in world units: how far lookups move off the surface.</param>
    /// <param name="taps">Depth lookups per point: 1, 4 (2 x 2) or 16 (4 x 4), the filtered ones weighted by the point's place between texels.</param>
    public void SetShadows(Matrix4x4? lightViewProjection, float texelSize, float texelWorldSize, int taps)
    {
        Set(_shadowNormalOffset, texelWorldSize * 1.5f, ShaderUniformDataType.Float);
        var matrix = Matrix4x4.Transpose(lightViewProjection ?? Matrix4x4.Identity);
        Rl.SetShaderValueMatrix(Shader, _lightViewProj.Smooth, matrix);
        Rl.SetShaderValueMatrix(FacetedShader, _lightViewProj.Faceted, matrix);
        var enabled = lightViewProjection is null ? 0f : 1f;
        Set(_shadowParams, new Vector4(enabled, 0.0005f, texelSize, taps >= 16 ? 2f : taps >= 4 ? 1f : 0f), ShaderUniformDataType.Vec4);
    }

    /// <summary>Per draw: whether the light applies, whether shadows fall on it, and the added emission colour.</summary>
    public void SetSurface(bool lit, bool receiveShadows, Vector3 emission)
    {
        Set(_lit, lit ? 1f : 0f, ShaderUniformDataType.Float);
        Set(_receiveShadows, receiveShadows ? 1f : 0f, ShaderUniformDataType.Float);
        Set(_emission, emission, ShaderUniformDataType.Vec3);
    }

    /// <summary>The point lights shading the next draws: position, colour x intensity and range each; the first <see cref="MaxPointLights"/> count.</summary>
    public void SetPointLights(ReadOnlySpan<(Vector3 Position, Vector3 Color, float Range)> lights)
    {
        var count = Math.Min(lights.Length, MaxPointLights);
        for (var i = 0; i < count; i++)
        {
            _positions[i] = lights[i].Position;
            _colors[i] = new Vector4(lights[i].Color, Math.Max(lights[i].Range, 0.001f));
        }
        Set(_pointCount, count, ShaderUniformDataType.Int);
        if (count == 0)
            return;
        foreach (var (shader, positions, colors) in (ReadOnlySpan<(Shader, int, int)>)[(Shader, _pointPositions.Smooth, _pointColors.Smooth), (FacetedShader, _pointPositions.Faceted, _pointColors.Faceted)])
        {
            Rl.SetShaderValueV(shader, positions, _positions, ShaderUniformDataType.Vec3, count);
            Rl.SetShaderValueV(shader, colors, _colors, ShaderUniformDataType.Vec4, count);
        }
    }

    /// <summary>
    /// Per draw: the baked light (a light map's scale-offset, whose texture the caller binds, or
    /// the ambient or probe colour) and the reflection (colour x intensity, amount; from the bound
    /// panorama when <paramref name="baked"/>). Unchanged values are not sent again.
    /// </summary>
    public void SetBakedLight(Vector3 ambient, Vector4? lightmap, Vector4 reflection, bool baked)
    {
        var values = (ambient, lightmap, reflection, baked);
        if (_baked == values)
            return;
        _baked = values;
        Set(_ambientColor, ambient, ShaderUniformDataType.Vec3);
        Set(_useLightmap, lightmap is null ? 0f : 1f, ShaderUniformDataType.Float);
        Set(_lightmapScaleOffset, lightmap ?? Vector4.Zero, ShaderUniformDataType.Vec4);
        Set(_reflection, reflection, ShaderUniformDataType.Vec4);
        Set(_reflectionBaked, baked ? 1f : 0f, ShaderUniformDataType.Float);
    }

    /// <summary>Whether the next draws pose their mesh by bone matrices.</summary>
    public void SetSkinned(bool skinned)
    {
        if (skinned == _skinnedOn)
            return;
        _skinnedOn = skinned;
        Set(_skinned, skinned ? 1f : 0f, ShaderUniformDataType.Float);
    }

    public void Dispose()
    {
        Rl.UnloadShader(Shader);
        Rl.UnloadShader(FacetedShader);
    }

    private Uniform Find(string name) => new(Rl.GetShaderLocation(Shader, name), Rl.GetShaderLocation(FacetedShader, name));

    private void Set<T>(Uniform uniform, T value, ShaderUniformDataType type) where T : unmanaged
    {
        Rl.SetShaderValue(Shader, uniform.Smooth, value, type);
        Rl.SetShaderValue(FacetedShader, uniform.Faceted, value, type);
    }

    /// <summary>A uniform's location in the smooth and in the faceted program.</summary>
    private readonly record struct Uniform(int Smooth, int Faceted);
}
