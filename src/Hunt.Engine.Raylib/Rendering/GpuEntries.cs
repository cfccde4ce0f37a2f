using System.Diagnostics.CodeAnalysis;

namespace Hunt.Engine.Raylib.Rendering;

/// <summary>
/// The GPU copies of engine resources, each with the version it was uploaded at and the frame it
/// was last asked for; releases those left undrawn for a while. <see cref="GpuMeshCache"/> and
/// <see cref="GpuTextureCache"/> keep their resources in one.
/// </summary>
internal sealed class GpuEntries<TSource, TGpu>(Action<TGpu> unload) where TSource : class
{
    private const int EvictAfterFrames = 600;

    private readonly Dictionary<TSource, Entry> _entries = new(ReferenceEqualityComparer.Instance);

    public int Count => _entries.Count;

    public bool TryGet(TSource source, long frame, [MaybeNullWhen(false)] out Entry entry)
    {
        if (!_entries.TryGetValue(source, out entry))
            return false;
        entry.LastUsed = frame;
        return true;
    }

    public void Add(TSource source, TGpu gpu, long version, long frame) =>
        _entries[source] = new Entry(gpu) { Version = version, LastUsed = frame };

    public void Release(TSource source)
    {
        if (_entries.Remove(source, out var entry))
            unload(entry.Gpu);
    }

    public void Evict(long frame)
    {
        foreach (var (source, entry) in _entries.Where(e => frame - e.Value.LastUsed > EvictAfterFrames).ToList())
        {
            unload(entry.Gpu);
            _entries.Remove(source);
        }
    }

    public void Clear()
    {
        foreach (var entry in _entries.Values)
            unload(entry.Gpu);
        _entries.Clear();
    }

    public sealed class Entry(TGpu gpu)
    {
        public TGpu Gpu { get; } = gpu;

        public long Version { get; set; }

        public long LastUsed { get; set; }
    }
}
