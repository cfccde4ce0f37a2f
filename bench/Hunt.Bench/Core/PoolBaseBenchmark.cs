/*
 * Measures PoolBase when an element is already waiting to be reused. Setup builds a template of a
 * root with four children and puts one instance through the pool; both benchmarks then take an
 * element under the same name and give it back before returning, which leaves the pool ready for
 * the next call.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hunt.Engine;
using Hunt.Game.Core;

namespace Hunt.Bench.Core;

/// <summary>One hand-out and give-back of a pooled element of a small effect tree (reuse path), and a timed give-back replaced by an immediate one.</summary>
[ShortRunJob]
[MemoryDiagnoser]
public class PoolBaseBenchmark
{
    private Hunt.Engine.Engine m_Engine = null!;
    private GameObject m_Template = null!;
    private PoolBase m_Pool = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleEnabled = false;
        Log.FileEnabled = false;
        m_Engine = new Hunt.Engine.Engine(new HeadlessPlatform());
        m_Template = GameObject.CreateTemplate("HitEffect_Normal");
        for (int i = 0; i < 4; i++)
        {
            new GameObject("Part" + i).Transform.SetParent(m_Template.Transform, false);
        }
        m_Pool = PoolBase.Instance;
        // Creates the first element ahead of the measurement, so its instantiation cost stays out
        // of the results.
        m_Pool.Destroy(m_Pool.Instantiate("HitEffect_Normal", m_Template, Vector3.Zero, Quaternion.Identity, true));
    }

    [GlobalCleanup]
    public void Cleanup() => m_Engine.Dispose();

    [Benchmark]
    public GameObject HandOutAndGiveBack()
    {
        var element = m_Pool.Instantiate("HitEffect_Normal", m_Template, new Vector3(1f, 2f, 3f), Quaternion.Identity, true);
        m_Pool.Destroy(element);
        return element;
    }

    [Benchmark]
    public GameObject HandOutTimedThenImmediateGiveBack()
    {
        var element = m_Pool.Instantiate("HitEffect_Normal", m_Template, new Vector3(1f, 2f, 3f), Quaternion.Identity, true);
        m_Pool.Destroy(element, 1f);
        // No frame is stepped between the two calls, so the one-second give-back is still pending
        // when this one replaces it.
        m_Pool.Destroy(element);
        return element;
    }
}
