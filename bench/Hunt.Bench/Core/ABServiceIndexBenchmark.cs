/*
 * Times an ABService from construction to ready over bundles on disk. Setup writes one bundle file
 * per catalogue entry and then a manifest naming them, all into a uniquely named temp folder. Each
 * measured run starts its own engine and service over those same files, so only the files carry
 * over between runs, and Cleanup removes them.
 */
using BenchmarkDotNet.Attributes;
using Hunt.Engine;
using Hunt.Engine.Assets;
using Hunt.Game.Core;
using Hunt.Game.Core.ABControl;
using Hunt.Game.Data;

namespace Hunt.Bench.Core;

/// <summary>
/// Start-up indexing of the full bundle set: the thirteen bundles holding every catalogued asset
/// name (sounds 64 KiB each, the rest 4 KiB), from the manifest to ready, stepping headless frames.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class ABServiceIndexBenchmark
{
    private string m_Folder = "";

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleEnabled = false;
        Log.FileEnabled = false;
        m_Folder = Path.Combine(Path.GetTempPath(), "hunt-bench-ab-" + Guid.NewGuid().ToString("N"));
        string bundles = Path.Combine(m_Folder, "ABPacket");
        Directory.CreateDirectory(bundles);
        foreach (var (bundle, names) in Catalogues.All)
        {
            var writer = new BundleWriter();
            var payload = new byte[bundle == Sounds.name ? 64 * 1024 : 4 * 1024];
            foreach (string name in names)
            {
                writer.Add($"Assets/Bundles/{bundle}/{name}.bytes", AssetKind.Raw, payload, name);
            }
            writer.Save(Path.Combine(bundles, bundle));
        }
        // The manifest takes its names from the same Catalogues.All keys the loop saved under, so
        // each bundle it lists has a file beside it.
        new BundleWriter().AddManifest(AssetBundleManifest.AssetName, Catalogues.All.Keys).Save(Path.Combine(bundles, AssetBundleManifest.BundleName));
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(m_Folder, true);

    [Benchmark]
    public int IndexEveryBundle()
    {
        using var engine = new Hunt.Engine.Engine(new HeadlessPlatform(0.25));
        var host = new GameObject("GameController").AddComponent<Host>();
        var service = new ABService(new ABServiceSetup { RoutineHost = host, PersistentFolder = m_Folder, PackagedFolder = m_Folder, Progress = new LoggedLoadingProgress() });
        // Indexing advances only as frames are stepped. The loop ends on ready, on an error, or
        // after 100,000 frames, so a stalled start cannot hang the benchmark.
        for (int frame = 0; frame < 100_000 && !service.m_Init && service.m_InitError is null; frame++)
        {
            engine.Step();
        }
        if (!service.m_Init)
        {
            // Running out of frames leaves m_InitError null, which is when the fallback text is
            // used.
            throw new InvalidOperationException(service.m_InitError ?? "not ready");
        }
        return service.m_AssetBundleGroupPath.Count;
    }

    private sealed class Host : Component;
}
