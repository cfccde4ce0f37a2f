using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Hunt.Engine.Raylib.Rendering;

/// <summary>
/// An off-screen framebuffer with a bilinear RGBA colour texture (half floats for HDR, bytes
/// otherwise) and, for the scene, a depth texture
/// that shaders can sample (depth of field, motion blur); effect targets have no depth. Recreated
/// when its size changes.
/// </summary>
public sealed class RenderTarget : IDisposable
{
    private readonly bool _withDepth;
    private RenderTexture2D _target;
    private bool _hdr;

    public RenderTarget(bool withDepth)
    {
        _withDepth = withDepth;
    }

    public int Width => _target.Texture.Width;

    public int Height => _target.Texture.Height;

    public RenderTexture2D Texture => _target;

    public Raylib_cs.Texture2D Color => _target.Texture;

    /// <summary>The depth attachment as a texture; only for targets made with depth.</summary>
    public Raylib_cs.Texture2D Depth => _target.Depth;

    /// <summary>Makes sure the target has this size and format; its content is undefined after a change.</summary>
    public unsafe void Ensure(int width, int height, bool hdr = false)
    {
        if (_target.Id != 0 && Width == width && Height == height && _hdr == hdr)
            return;
        Release();
        _hdr = hdr;
        var format = hdr ? PixelFormat.UncompressedR16G16B16A16 : PixelFormat.UncompressedR8G8B8A8;
        var id = Rlgl.LoadFramebuffer();
        var color = new Raylib_cs.Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, format, 1),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = format,
        };
        Rl.SetTextureFilter(color, TextureFilter.Bilinear);
        Rl.SetTextureWrap(color, TextureWrap.Clamp);
        Rlgl.FramebufferAttach(id, color.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var depth = default(Raylib_cs.Texture2D);
        if (_withDepth)
        {
            depth = new Raylib_cs.Texture2D
            {
                Id = Rlgl.LoadTextureDepth(width, height, false),
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedGrayscale,
            };
            Rlgl.FramebufferAttach(id, depth.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        }
        if (!Rlgl.FramebufferComplete(id))
            Log.Error($"Render target {width} x {height} is incomplete");
        _target = new RenderTexture2D { Id = id, Texture = color, Depth = depth };
    }

    public void Dispose() => Release();

    private void Release()
    {
        if (_target.Id == 0)
            return;
        Rlgl.UnloadFramebuffer(_target.Id);
        Rlgl.UnloadTexture(_target.Texture.Id);
        if (_withDepth)
            Rlgl.UnloadTexture(_target.Depth.Id);
        _target = default;
    }
}
