using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hunt.Content.Clips;
using Hunt.Content.Models;
using Hunt.Engine.Animation;

namespace Hunt.Bench.Animation;

/// <summary>
/// One animation step of one character: the hunter's 30-bone skeleton under its four-layer
/// controller (base locomotion, upper body at full weight, both synced arm layers at half), with
/// or without a base-layer cross-fade running.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class AnimatorStepBenchmark
{
    private AnimatorRuntime _runtime = null!;
    private bool _run;

    [Params(false, true)]
    public bool Fading { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new AnimatorRuntime(Characters.HunterControllerAsset, BipedSkeleton.Hunter());
        _runtime.SetLayerWeight(1, 1f);
        _runtime.SetLayerWeight(2, 0.5f);
        _runtime.SetLayerWeight(3, 0.5f);
        _runtime.Play("Walk");
        _runtime.CrossFadeInFixedTime(HunterClips.GreatSword + "_Unarm", 0f, 1);
        _runtime.Update(0f, Vector3.Zero, Quaternion.Identity);
    }

    [Benchmark]
    public float Step()
    {
        if (Fading && !_runtime.IsInTransition(0))
        {
            _run = !_run;
            _runtime.CrossFadeInFixedTime(_run ? "Run" : "Walk", 0.3f, 0);
        }
        if (!_runtime.GetCurrentStateInfo(1).IsName(HunterClips.GreatSword + "_Unarm"))
            _runtime.Play(HunterClips.GreatSword + "_Unarm", 1, 0f);
        _runtime.Update(1f / 60f, Vector3.Zero, Quaternion.Identity);
        return _runtime.Pose[5].Rotation.X;
    }
}
