using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Hunt.Engine.Raylib.Rendering;

/// <summary>One full-screen fragment shader with its uniform locations looked up once by name.</summary>
internal sealed class PostShader : IDisposable
{
    private readonly Dictionary<string, int> _locations = new(StringComparer.Ordinal);

    public PostShader(string fragment)
    {
        Shader = Rl.LoadShaderFromMemory(null, fragment);
    }

    public Shader Shader { get; }

    public void Set(string name, int value) => Rl.SetShaderValue(Shader, Location(name), value, ShaderUniformDataType.Int);

    public void Set(string name, float value) => Rl.SetShaderValue(Shader, Location(name), value, ShaderUniformDataType.Float);

    public void Set(string name, Vector2 value) => Rl.SetShaderValue(Shader, Location(name), value, ShaderUniformDataType.Vec2);

    public void Set(string name, Vector3 value) => Rl.SetShaderValue(Shader, Location(name), value, ShaderUniformDataType.Vec3);

    public void Set(string name, Vector4 value) => Rl.SetShaderValue(Shader, Location(name), value, ShaderUniformDataType.Vec4);

    /// <summary>A matrix in the row-vector convention; GLSL gets it so that M * v works.</summary>
    public void Set(string name, Matrix4x4 value) => Rl.SetShaderValueMatrix(Shader, Location(name), Matrix4x4.Transpose(value));

    /// <summary>Binds a texture to a sampler for the next draw; call between BeginShaderMode and the draw.</summary>
    public void Texture(string name, Raylib_cs.Texture2D texture) => Rl.SetShaderValueTexture(Shader, Location(name), texture);

    public void Dispose() => Rl.UnloadShader(Shader);

    private int Location(string name)
    {
        if (!_locations.TryGetValue(name, out var location))
        {
            location = Rl.GetShaderLocation(Shader, name);
            _locations[name] = location;
        }
        return location;
    }
}
