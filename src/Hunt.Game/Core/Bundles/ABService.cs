using System.Collections;
using Hunt.Engine;
using Hunt.Engine.Assets;
using Hunt.Engine.Audio;
using Hunt.Game.Data;

namespace Hunt.Game.Core.Bundles;

/// <summary>
/// The one door to the asset bundles: assets are asked for by bundle name and asset name (the
/// <c>ABControl</c> catalogues). At start-up it reads the manifest and indexes the assets of every
/// bundle (progress "加载中"); afterwards a bundle opens on its first request and stays open, and
/// every asset handed out is cached, until <see cref="Clear"/> at the next scene change closes
/// everything. Made by the data service once the tables are in; lives for the process.
/// </summary>
public sealed class ABService
{
    public const string LoadingText = LoadingTexts.LoadingSource;

    public string m_ABFolder = "/ABPacket/";
    public Dictionary<string, Dictionary<string, string>> m_AssetBundleGroupPath = new(StringComparer.Ordinal);
    public Dictionary<string, AssetBundle?> m_AssetBundles = new(StringComparer.Ordinal);
    public Dictionary<string, Dictionary<string, object?>> m_AssetBundleGroup = new(StringComparer.Ordinal);
    public bool m_Init;
    public int m_LoadCount;

    private readonly ABServiceSetup m_Setup;

    /// <summary>Kept open for the process; no <see cref="Clear"/> closes it.</summary>
    private AssetBundle? m_ManifestBundle;

    public ABService(ABServiceSetup setup)
    {
        m_Setup = setup;
        PerEngine<ABService>.Value = this;
        // The game loads sounds, models and clips, whose decoders belong to their facilities.
        AssetFacilities.Install();
        setup.RoutineHost.StartRoutine(InitAsset());
    }

    /// <summary>The bundle service of the running game: none once the object it runs on is gone (its game ended).</summary>
    public static ABService? Instance => PerEngine<ABService>.Value is { } service && service.m_Setup.RoutineHost.IsAlive() ? service : null;

    /// <summary>Why start-up indexing stopped; null while it runs or once it is done.</summary>
    public string? m_InitError { get; private set; }

    /// <summary>The asset, loaded once per scene and cached; null when the bundle does not hold it.</summary>
    /// <exception cref="KeyNotFoundException">The manifest lists no such bundle, or the bundle's index no such asset.</exception>
    /// <exception cref="InvalidOperationException">The bundle's file could not be opened (until the next <see cref="Clear"/>).</exception>
    public object? LoadAsset(string assetPack, string assetName)
    {
        if (!m_AssetBundleGroup.TryGetValue(assetPack, out var cache))
        {
            cache = new Dictionary<string, object?>(StringComparer.Ordinal);
            m_AssetBundleGroup[assetPack] = cache;
        }
        if (cache.TryGetValue(assetName, out var cached))
        {
            return cached;
        }
        if (!m_AssetBundleGroupPath.TryGetValue(assetPack, out var index))
        {
            throw new KeyNotFoundException($"资源包不存在: \"{assetPack}\"");
        }
        if (!m_AssetBundles.TryGetValue(assetPack, out var bundle))
        {
            bundle = OpenNow(assetPack);
            m_AssetBundles[assetPack] = bundle;
        }
        if (!index.TryGetValue(assetName, out var path))
        {
            throw new KeyNotFoundException($"资源包 \"{assetPack}\" 中没有资源 \"{assetName}\"");
        }
        if (bundle is null)
        {
            throw new InvalidOperationException($"资源包 \"{assetPack}\" 无法打开");
        }
        var asset = bundle.LoadAsset(path);
        cache[assetName] = asset;
        return asset;
    }

    public object? GetObject(string assetPack, string assetName) => LoadAsset(assetPack, assetName);

    public GameObject? GetGameObject(string assetPack, string assetName) => As<GameObject>(assetPack, assetName);

    public Texture2D? GetTexture2D(string assetPack, string assetName) => As<Texture2D>(assetPack, assetName);

    public AudioClip? GetAudioClip(string assetPack, string assetName) => As<AudioClip>(assetPack, assetName);

    /// <summary>Closes every open bundle (destroying what it handed out), empties the cache, then collects memory.</summary>
    public IEnumerator Clear()
    {
        var open = m_AssetBundles.Values.ToList();
        m_AssetBundles.Clear();
        m_AssetBundleGroup.Clear();
        foreach (var bundle in open)
        {
            if (bundle is not null)
            {
                yield return UnloadBundle(bundle);
            }
        }
        yield return null;
        GC.Collect();
    }

    /// <summary>
    /// Start-up: the manifest, every bundle indexed side by side, then <see cref="Clear"/> and ready.
    /// The manifest's open and load are looked at every frame, as the bundles' are: a file of a few
    /// hundred bytes is ready in the next frame, and a slower poll only held the start menu back.
    /// </summary>
    public IEnumerator InitAsset()
    {
        string manifestFile = Path.Combine(m_Setup.PersistentFolder + m_ABFolder, AssetBundleManifest.BundleName);
        var open = AssetBundle.LoadFromFileAsync(manifestFile);
        while (!open.IsDone)
        {
            yield return null;
        }
        if (open.AssetBundle is not { } manifestBundle)
        {
            Fail($"资源清单无法打开: {manifestFile}: {open.Error?.Message}");
            yield break;
        }
        m_ManifestBundle = manifestBundle;
        if (!manifestBundle.Contains(AssetBundleManifest.AssetName))
        {
            Fail($"资源清单 {manifestFile} 中没有 \"{AssetBundleManifest.AssetName}\"");
            yield break;
        }
        var load = manifestBundle.LoadAssetAsync(AssetBundleManifest.AssetName);
        while (!load.IsDone)
        {
            yield return null;
        }
        if (load.Asset is not AssetBundleManifest manifest)
        {
            Fail($"资源清单 {manifestFile} 无法读取: {load.Error?.Message}");
            yield break;
        }
        string[] names = manifest.GetAllAssetBundles();
        int n = names.Length;
        m_LoadCount = 0;
        foreach (string name in names)
        {
            m_Setup.RoutineHost.StartRoutine(LoadAssetPack(name));
        }
        m_Setup.Progress.ResetProgress(LoadingTexts.Loading(DataService.Instance?.m_Language ?? LoadingTexts.Device));
        float divisor = Math.Max(1, n - 1);
        while (m_LoadCount < n)
        {
            if (m_InitError is not null)
            {
                yield break;
            }
            m_Setup.Progress.SetProgress(m_LoadCount / divisor);
            yield return null;
        }
        yield return Clear();
        m_Init = true;
    }

    /// <summary>Indexes one bundle (asset name to path, from its table of contents) and closes it again.</summary>
    public IEnumerator LoadAssetPack(string assetPack)
    {
        string file;
        try
        {
            file = AssetBundle.PathOf(m_Setup.PackagedFolder + m_ABFolder, assetPack);
        }
        catch (ArgumentException e)
        {
            Fail($"资源包名无效: \"{assetPack}\": {e.Message}");
            yield break;
        }
        var open = AssetBundle.LoadFromFileAsync(file);
        while (!open.IsDone)
        {
            yield return null;
        }
        if (open.AssetBundle is not { } bundle)
        {
            Fail($"资源包无法打开: \"{assetPack}\": {open.Error?.Message}");
            yield break;
        }
        var index = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var entry in bundle.Entries)
        {
            if (!index.TryAdd(entry.Name, entry.Path))
            {
                bundle.Unload(true);
                Fail($"资源包 \"{assetPack}\" 中资源名重复: \"{entry.Name}\"");
                yield break;
            }
        }
        m_AssetBundleGroupPath[assetPack] = index;
        yield return UnloadBundle(bundle);
        m_LoadCount++;
    }

    /// <summary>Closes one bundle, destroying every asset loaded from it.</summary>
    public static IEnumerator UnloadBundle(AssetBundle bundle)
    {
        bundle.Unload(true);
        yield break;
    }

    private AssetBundle? OpenNow(string assetPack)
    {
        try
        {
            return AssetBundle.LoadFromFile(AssetBundle.PathOf(m_Setup.PackagedFolder + m_ABFolder, assetPack));
        }
        catch (Exception e) when (e is IOException or BundleFormatException or ArgumentException or UnauthorizedAccessException)
        {
            Log.Error($"资源包无法打开: \"{assetPack}\": {e.Message}");
            return null;
        }
    }

    private T? As<T>(string assetPack, string assetName) where T : class =>
        LoadAsset(assetPack, assetName) switch
        {
            null => null,
            T asset => asset,
            object other => throw new InvalidCastException($"\"{assetPack}/{assetName}\" 是 {other.GetType().Name}, 不是 {typeof(T).Name}"),
        };

    private void Fail(string message)
    {
        m_InitError ??= message;
        Log.Error(message);
    }
}
