using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using Image = Raylib_cs.Image;

namespace Hunt.Engine.Raylib.Rendering;

/// <summary>
/// Engine textures on the GPU: uploaded on first use (with mip levels unless point-filtered),
/// updated in place when <see cref="Texture2D.Version"/> changes (per-pixel textures written every
/// frame), released when unused for a while. A texture written again after its upload is a live one
/// and goes up once more without mip levels: rebuilding them at every write cost milliseconds a
/// frame under a software rasteriser.
/// Null stands for raylib's 1x1 white texture. Shared by the passes like <see cref="GpuMeshCache"/>.
/// </summary>
public sealed class GpuTextureCache : IDisposable
{
    private readonly GpuEntries<Hunt.Engine.Rendering.Texture2D, Raylib_cs.Texture2D> _entries = new(Rl.UnloadTexture);

    public Raylib_cs.Texture2D Get(Hunt.Engine.Rendering.Texture2D? texture, long frame)
    {
        if (texture is null || texture.Width <= 0 || texture.Height <= 0)
            return White;
        if (_entries.TryGet(texture, frame, out var entry))
        {
            if (entry.Version != texture.Version)
            {
                if (entry.Gpu.Width == texture.Width && entry.Gpu.Height == texture.Height && entry.Gpu.Mipmaps == 1)
                {
                    Rl.UpdateTexture<Color32>(entry.Gpu, texture.Pixels.AsSpan());
                    entry.Version = texture.Version;
                }
                else
                {
                    _entries.Release(texture);
                    var live = Upload(texture, mipmaps: false);
                    _entries.Add(texture, live, texture.Version, frame);
                    return live;
                }
            }
            return entry.Gpu;
        }
        var gpu = Upload(texture, mipmaps: !texture.PointFilter);
        _entries.Add(texture, gpu, texture.Version, frame);
        return gpu;
    }

    /// <summary>Releases the textures not asked for in the last frames.</summary>
    public void Evict(long frame) => _entries.Evict(frame);

    public void Dispose() => _entries.Clear();

    private static Raylib_cs.Texture2D White => new()
    {
        Id = Rlgl.GetTextureIdDefault(),
        Width = 1,
        Height = 1,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

    // Pixel rows go bottom first, as GL's texture rows do, so texture coordinates need no flip.
    private static unsafe Raylib_cs.Texture2D Upload(Hunt.Engine.Rendering.Texture2D texture, bool mipmaps)
    {
        fixed (Color32* data = texture.Pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var gpu = Rl.LoadTextureFromImage(image);
            // Smooth textures get mip levels, so a tiling surface far away blends instead of shimmering.
            if (mipmaps)
                Rl.GenTextureMipmaps(ref gpu);
            Rl.SetTextureFilter(gpu, texture.PointFilter ? TextureFilter.Point : mipmaps ? TextureFilter.Trilinear : TextureFilter.Bilinear);
            Rl.SetTextureWrap(gpu, TextureWrap.Repeat);
            return gpu;
        }
    }
}
