using BenchmarkDotNet.Attributes;
using Hunt.Content.Bundles;

namespace Hunt.Bench.Bundles;

/// <summary>
/// What the package build spends on generated content after every build of the executable:
/// synthesising the sounds, building and writing the models as glTF, painting the icons, each
/// into a fresh set of bundle writers.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class BundleContentBenchmarks
{
    [Benchmark]
    public int Sounds() => Fill(new SoundContent());

    [Benchmark]
    public int Models() => Fill(new ModelContent());

    [Benchmark]
    public int Icons() => Fill(new IconContent());

    private static int Fill(IBundleContent content)
    {
        var bundles = new BundleSet();
        content.AddTo(bundles);
        return bundles.InOrder().Sum(b => b.Writer.Count);
    }
}
