using BenchmarkDotNet.Attributes;
using Hunt.Engine;
using Hunt.Engine.Raylib.Text;

namespace Hunt.Bench.Raylib;

/// <summary>Measuring a mixed Latin/Chinese UI string with the system's font chain, as layout does for every label.</summary>
[ShortRunJob]
[MemoryDiagnoser]
public class TextMeasureBenchmark
{
    private FontChain _fonts = null!;

    [Params("Sharpness 85/100", "狩猎任务：讨伐怪物 3/5 剩余时间 12:30")]
    public string Text { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleEnabled = false;
        Log.FileEnabled = false;
        _fonts = FontChain.Build(FontLocator.ForThisSystem().Candidates([]));
        _fonts.Measure(Text, 24);
    }

    [GlobalCleanup]
    public void Cleanup() => _fonts.Dispose();

    [Benchmark]
    public float Measure() => _fonts.Measure(Text, 24).X;
}
