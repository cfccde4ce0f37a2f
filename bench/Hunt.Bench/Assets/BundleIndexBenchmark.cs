/*
 * Compares two ways of counting the assets in a folder of bundles. Setup writes the manifest
 * bundle and the content bundles to a temporary folder, and Cleanup deletes it. Both benchmarks
 * get the bundle names from ReadManifest and open and unload one bundle at a time; the baseline
 * loads each asset, while the other only reads the entry count. With 13 bundles of 24 assets, 312
 * assets are there to be counted, the manifest not among them.
 */
using BenchmarkDotNet.Attributes;
using Hunt.Engine;
using Hunt.Engine.Assets;

namespace Hunt.Bench.Assets;

/// <summary>
/// Start-up indexing of the asset bundles: the manifest bundle, then every one of 13 bundles of 24
/// assets (templates, 64 x 64 textures, meshes, 4 KB sounds) opened, every asset loaded once to
/// learn its name, and the bundle unloaded with its assets; and opening with only the table of
/// contents read.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class BundleIndexBenchmark
{
    private const int Bundles = 13;
    private const int AssetsPerBundle = 24;
    private string m_folder = null!;
    private Hunt.Engine.Engine m_engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleEnabled = false;
        Log.FileEnabled = false;
        m_engine = new Hunt.Engine.Engine(new HeadlessPlatform(1.0 / 60.0));
        m_folder = Directory.CreateTempSubdirectory("hunt-bundles").FullName;
        // The registry is static and outlives this instance, so the name is registered only when
        // it is not there yet.
        if (!TemplateRegistry.IsRegistered("BenchProp"))
            TemplateRegistry.Register("BenchProp", root => root.AddComponent<MeshFilter>());
        // Loading a sound therefore costs a copy of its payload, 4096 bytes for the ones written
        // below.
        AssetDecoders.Register(AssetKind.Sound, (entry, payload) => new RawAsset(entry.Name, payload.ToArray()));
        var names = Enumerable.Range(0, Bundles).Select(i => $"bundle{i}").ToList();
        // The manifest lists the same names that the loop below uses as file names; the benchmarks
        // find the bundles only through this list, so the two must agree.
        new BundleWriter().AddManifest(AssetBundleManifest.AssetName, names).Save(Path.Combine(m_folder, AssetBundleManifest.BundleName));
        var texture = new Texture2D(64, 64);
        var mesh = Mesh.Sphere(0.5f, 16, 12);
        foreach (string name in names)
        {
            var writer = new BundleWriter();
            for (int i = 0; i < AssetsPerBundle; i++)
            {
                // Cycles through the four kinds, so 24 assets give six of each: templates at 0, 4,
                // ... 20, textures at 1, 5, ... 21, and so on.
                switch (i % 4)
                {
                    case 0:
                        writer.AddTemplate($"Assets/{name}/Prop{i}.prefab", "BenchProp");
                        break;
                    case 1:
                        writer.AddTexture($"Assets/{name}/Icon{i}.png", texture);
                        break;
                    case 2:
                        writer.AddMesh($"Assets/{name}/Mesh{i}.mesh", mesh);
                        break;
                    default:
                        writer.Add($"Assets/{name}/Sound{i}.wav", AssetKind.Sound, new byte[4096]);
                        break;
                }
            }
            writer.Save(Path.Combine(m_folder, name));
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        m_engine.Dispose();
        Directory.Delete(m_folder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public int IndexByLoadingEveryAsset()
    {
        int count = 0;
        foreach (string name in ReadManifest())
        {
            var bundle = AssetBundle.LoadFromFile(AssetBundle.PathOf(m_folder, name));
            foreach (string path in bundle.GetAllAssetNames())
            {
                // An asset that loads as null is left out, so a total below 312 shows that some
                // did not load.
                if (bundle.LoadAsset(path) is not null)
                    count++;
            }
            bundle.Unload(true);
        }
        return count;
    }

    [Benchmark]
    public int IndexFromTablesOfContents()
    {
        int count = 0;
        foreach (string name in ReadManifest())
        {
            var bundle = AssetBundle.LoadFromFile(AssetBundle.PathOf(m_folder, name));
            // Counts entries without loading any asset, so a broken payload would not lower this
            // total.
            count += bundle.Entries.Count;
            bundle.Unload(true);
        }
        return count;
    }

    private string[] ReadManifest()
    {
        var manifest = AssetBundle.LoadFromFile(Path.Combine(m_folder, AssetBundleManifest.BundleName));
        var names = manifest.LoadAsset<AssetBundleManifest>(AssetBundleManifest.AssetName)!.GetAllAssetBundles();
        manifest.Unload(true);
        return names;
    }
}
