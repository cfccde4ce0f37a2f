using Microsoft.Win32.SafeHandles;

namespace Hunt.Engine.Assets;

/// <summary>
/// An open bundle file: its table of contents in memory and the file kept open to read asset
/// bytes on demand. Assets are found by path or by name, decoded once and the same object
/// handed out again until <see cref="Unload"/> closes the bundle; unloading with its objects
/// destroys every asset it handed out (see <see cref="AssetLifetime"/>). The asset service of the
/// game opens, indexes and closes bundles through it.
/// </summary>
public sealed class AssetBundle
{
    private readonly SafeFileHandle _file;
    private readonly BundleEntry[] _entries;
    private readonly Dictionary<string, BundleEntry> _byPath = new(StringComparer.Ordinal);
    private readonly Dictionary<string, BundleEntry> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<BundleEntry, object> _loaded = new(ReferenceEqualityComparer.Instance);
    private readonly long _dataStart;
    private readonly object _lock = new();
    private bool _unloaded;

    private AssetBundle(string file, SafeFileHandle handle, BundleEntry[] entries, long dataStart)
    {
        FilePath = file;
        Name = Path.GetFileName(file);
        _file = handle;
        _entries = entries;
        _dataStart = dataStart;
        foreach (BundleEntry entry in entries)
        {
            if (!_byPath.TryAdd(entry.Path, entry) || !_byName.TryAdd(entry.Name, entry))
            {
                throw new BundleFormatException($"{file}: the asset \"{entry.Path}\" repeats a path or name");
            }
        }
    }

    /// <summary>The file name, which is the bundle's name in the manifest.</summary>
    public string Name { get; }

    public string FilePath { get; }

    public bool IsUnloaded => _unloaded;

    public IReadOnlyList<BundleEntry> Entries => _entries;

    /// <summary>Opens a bundle and reads its table of contents.</summary>
    /// <exception cref="BundleFormatException">Truncated, damaged or not a bundle.</exception>
    /// <exception cref="IOException">The file cannot be read (also <see cref="FileNotFoundException"/>).</exception>
    public static AssetBundle LoadFromFile(string file) => Open(file);

    public static AssetBundleCreateRequest LoadFromFileAsync(string file) => AssetLoadSystem.Track(new AssetBundleCreateRequest(file));

    /// <summary>The file of a bundle named in the manifest: <paramref name="folder"/>/<paramref name="bundleName"/>, after checking the name.</summary>
    /// <exception cref="ArgumentException">The name would leave the folder (separators, "..").</exception>
    public static string PathOf(string folder, string bundleName) =>
        Path.Combine(folder, AssetNames.RequireName(bundleName, nameof(bundleName)));

    /// <summary>Every asset path, in the bundle's order.</summary>
    public string[] GetAllAssetNames() => Array.ConvertAll(_entries, e => e.Path);

    public bool Contains(string nameOrPath) => Find(nameOrPath) is not null;

    public BundleEntry? Find(string nameOrPath) =>
        _byPath.GetValueOrDefault(nameOrPath) ?? _byName.GetValueOrDefault(nameOrPath);

    /// <summary>The asset at a path or with a name; null when the bundle holds none.</summary>
    /// <exception cref="ObjectDisposedException">The bundle was unloaded.</exception>
    /// <exception cref="BundleFormatException">The asset's bytes are damaged.</exception>
    public object? LoadAsset(string nameOrPath)
    {
        ThrowIfUnloaded();
        if (Find(nameOrPath) is not { } entry)
        {
            return null;
        }
        lock (_lock)
        {
            if (_loaded.TryGetValue(entry, out object? cached))
            {
                return cached;
            }
        }
        return Materialise(entry, ReadPayload(entry));
    }

    /// <exception cref="InvalidCastException">The asset is of another type.</exception>
    public T? LoadAsset<T>(string nameOrPath) where T : class =>
        LoadAsset(nameOrPath) switch
        {
            null => null,
            T asset => asset,
            object other => throw new InvalidCastException($"\"{nameOrPath}\" in {Name} is a {other.GetType().Name}, not a {typeof(T).Name}"),
        };

    /// <exception cref="KeyNotFoundException">The bundle holds no such asset.</exception>
    public AssetBundleRequest LoadAssetAsync(string nameOrPath)
    {
        ThrowIfUnloaded();
        BundleEntry entry = Find(nameOrPath) ?? throw new KeyNotFoundException($"{Name} holds no asset \"{nameOrPath}\"");
        return AssetLoadSystem.Track(new AssetBundleRequest(this, entry));
    }

    /// <summary>Closes the file; with <paramref name="unloadAllLoadedObjects"/> destroys every asset handed out.</summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        List<object> loaded;
        lock (_lock)
        {
            if (_unloaded)
            {
                return;
            }
            _unloaded = true;
            loaded = [.. _loaded.Values];
            _loaded.Clear();
            _file.Dispose();
        }
        if (unloadAllLoadedObjects)
        {
            foreach (object asset in loaded)
            {
                AssetLifetime.Destroy(asset);
            }
        }
    }

    public override string ToString() => _unloaded ? $"{Name} (unloaded)" : Name;

    internal static AssetBundle Open(string file)
    {
        SafeFileHandle handle = File.OpenHandle(file, FileMode.Open, FileAccess.Read, FileShare.Read, FileOptions.RandomAccess);
        try
        {
            var (entries, dataStart) = BundleTable.Read(handle, file);
            return new AssetBundle(file, handle, entries, dataStart);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    /// <summary>Reads and checks one entry's bytes; safe on a pool thread.</summary>
    internal byte[] ReadPayload(BundleEntry entry)
    {
        var bytes = new byte[entry.Length];
        lock (_lock)
        {
            ThrowIfUnloaded();
            int read = 0;
            while (read < bytes.Length)
            {
                int n = RandomAccess.Read(_file, bytes.AsSpan(read), _dataStart + entry.Offset + read);
                if (n == 0)
                {
                    throw new BundleFormatException($"{FilePath}: \"{entry.Path}\" is truncated");
                }
                read += n;
            }
        }
        if (Crc32.Compute(bytes) != entry.Crc)
        {
            throw new BundleFormatException($"{FilePath}: \"{entry.Path}\" is damaged (checksum mismatch)");
        }
        return bytes;
    }

    /// <summary>Decodes an entry on the main thread, or hands out the object already decoded.</summary>
    internal object Materialise(BundleEntry entry, byte[] payload)
    {
        ThrowIfUnloaded();
        lock (_lock)
        {
            if (_loaded.TryGetValue(entry, out object? cached))
            {
                return cached;
            }
        }
        object asset;
        try
        {
            asset = AssetDecoders.Decode(entry, payload);
        }
        catch (InvalidDataException e)
        {
            throw new BundleFormatException($"{FilePath}: \"{entry.Path}\" cannot be decoded: {e.Message}", e);
        }
        lock (_lock)
        {
            _loaded[entry] = asset;
        }
        return asset;
    }

    private void ThrowIfUnloaded() => ObjectDisposedException.ThrowIf(_unloaded, this);
}
