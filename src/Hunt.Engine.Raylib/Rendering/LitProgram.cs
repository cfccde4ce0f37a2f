using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Hunt.Engine.Raylib.Rendering;

/// <summary>
/// One compiled variant of the lit shader: its uniform locations (-1 for what the variant leaves
/// out) and which version of each group of values it was last sent, so a draw sends a program
/// only what changed since that program was last used.
/// </summary>
internal sealed class LitProgram : IDisposable
{
    public LitProgram(Shader shader, int groups)
    {
        Shader = shader;
        LightDirection = Find("lightDirection");
        LightColor = Find("lightColor");
        AmbientColor = Find("ambientColor");
        Emission = Find("emission");
        Lit = Find("lit");
        ViewPosition = Find("viewPosition");
        FogColor = Find("fogColor");
        FogRange = Find("fogRange");
        LightViewProj = Find("lightViewProj");
        ShadowParams = Find("shadowParams");
        ShadowNormalOffset = Find("shadowNormalOffset");
        LightmapScaleOffset = Find("lightmapScaleOffset");
        PointPositions = Find("pointPositions");
        PointColors = Find("pointColors");
        PointCount = Find("pointCount");
        Reflection = Find("reflection");
        ReflectionBaked = Find("reflectionBaked");
        FirstSmooth = Find("firstSmooth");
        unsafe
        {
            shader.Locs[(int)ShaderLocationIndex.MapOcclusion] = Find("shadowMap");
            shader.Locs[(int)ShaderLocationIndex.MapEmission] = Find("lightmap");
            shader.Locs[(int)ShaderLocationIndex.MapHeight] = Find("reflectionMap");
        }
        GpuSkin.Prepare(shader);
        Sent = new int[groups];
        Array.Fill(Sent, -1);
    }

    public Shader Shader { get; }

    public int LightDirection { get; }
    public int LightColor { get; }
    public int AmbientColor { get; }
    public int Emission { get; }
    public int Lit { get; }
    public int ViewPosition { get; }
    public int FogColor { get; }
    public int FogRange { get; }
    public int LightViewProj { get; }
    public int ShadowParams { get; }
    public int ShadowNormalOffset { get; }
    public int LightmapScaleOffset { get; }
    public int PointPositions { get; }
    public int PointColors { get; }
    public int PointCount { get; }
    public int Reflection { get; }
    public int ReflectionBaked { get; }
    public int FirstSmooth { get; }

    /// <summary>Per group of values, the version this program holds (-1: none yet).</summary>
    public int[] Sent { get; }

    public void Dispose() => Rl.UnloadShader(Shader);

    private int Find(string name) => Rl.GetShaderLocation(Shader, name);
}
