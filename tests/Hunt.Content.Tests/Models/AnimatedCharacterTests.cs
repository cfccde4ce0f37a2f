/*
 * Builds a character model, gives it an Animator with its controller, steps a headless engine at
 * 60 frames a second and checks what the animation did to position, meshes and event calls. Each
 * test gets its own engine, made current in the constructor and disposed afterwards.
 */
using System.Numerics;
using Hunt.Content.Clips;
using Hunt.Content.Models;
using Hunt.Engine;
using Hunt.Engine.Animation;

namespace Hunt.Content.Tests.Models;

public sealed class AnimatedCharacterTests : IDisposable
{
    private readonly Hunt.Engine.Engine _engine;

    public AnimatedCharacterTests()
    {
        Log.ConsoleEnabled = false;
        Log.FileEnabled = false;
        _engine = new Hunt.Engine.Engine(new HeadlessPlatform(1.0 / 60.0));
        Hunt.Engine.Engine.Current = _engine;
    }

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void HunterWalksOnRequestAndHerMeshesFollow()
    {
        var data = HunterModel.Build();
        var hunter = ModelFactory.Instantiate(data);
        var animator = hunter.AddComponent<Animator>();
        animator.Controller = HunterController.Build(data.Clips);
        // Lets the skinned output be filled before it is read.
        _engine.Step(2);
        var legs = hunter.Transform.Find("Body/Legs")!.GetComponent<SkinnedMeshRenderer>()!;
        // Copied, so that later skinning cannot overwrite the positions to compare with.
        var before = legs.SkinnedOutput!.Positions.ToArray();
        animator.SetBool("IsMove", true);
        // Two thirds of a second, enough to reach the walk state and cover 0.3 along Z.
        _engine.Step(40);
        Assert.True(animator.GetCurrentStateInfo(0).IsTag("Walk"));
        Assert.True(hunter.Transform.Position.Z > 0.3f);
        Assert.NotEqual(before, legs.SkinnedOutput!.Positions);
    }

    [Fact]
    public void ZombieAttackReturnsToItsAttackIdleAndCallsItsChecks()
    {
        var data = ZombieModel.Build();
        var zombie = ModelFactory.Instantiate(data);
        var calls = zombie.AddComponent<CallLog>();
        var animator = zombie.AddComponent<Animator>();
        animator.Controller = ZombieController.Build(data.Clips);
        animator.CrossFadeInFixedTime("Attack.Attack_1", 0.2f);
        // About 1.8 seconds: the fade, the blow and the return to idle.
        _engine.Step(110);
        // The exact list also proves the order and that each event fires once.
        Assert.Equal(["EnableAttackCheck -1", "DisableAttackCheck -1"], calls.Calls);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("AttackIdle"));
    }

    private sealed class CallLog : Component
    {
        public readonly List<string> Calls = [];

        /// <summary>
        /// Registers the methods by name, so that clip events can find them on this component.
        /// </summary>
        static CallLog() => MethodTable.For<CallLog>()
            .Add<int>("EnableAttackCheck", (c, i) => c.Calls.Add($"EnableAttackCheck {i}"))
            .Add<int>("DisableAttackCheck", (c, i) => c.Calls.Add($"DisableAttackCheck {i}"));
    }
}
