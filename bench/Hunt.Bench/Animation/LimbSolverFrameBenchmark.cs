using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hunt.Engine;
using Hunt.Engine.Animation;

namespace Hunt.Bench.Animation;

/// <summary>
/// A headless frame of a fight's characters on uneven ground: 4 dressed hunters (walking, feet
/// grounded, the left hand reaching for a grip, spring bones on the ponytail and the tassets) and
/// 40 zombies (walking or attacking, feet grounded), with the animation alone, with the inverse
/// kinematics, and with the spring bones on top. Skinning is off, so the differences are the
/// facilities' own cost.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class LimbSolverFrameBenchmark
{
    private static readonly string[] s_loose = ["ponytail_1", "ponytail_2", "tasset_l", "tasset_r"];
    private Hunt.Engine.Engine _engine = null!;

    [Params("animation", "ik", "ik+springs")]
    public string Facilities { get; set; } = "animation";

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleEnabled = false;
        Log.FileEnabled = false;
        _engine = new Hunt.Engine.Engine(new HeadlessPlatform(1.0 / 60.0));
        Ground();
        var ik = Facilities != "animation";
        for (var i = 0; i < 4; i++)
        {
            var hunter = Characters.Hunter(i % 2 == 0 ? "Walk" : "Run");
            Place(hunter, i);
            if (ik)
            {
                var solver = Limbs(hunter);
                var grip = new GameObject("Grip").Transform;
                grip.SetParent(hunter.Transform, false);
                grip.LocalPosition = new Vector3(0.1f, 1.1f, 0.35f);
                solver.LeftHand.Target = grip;
                solver.LeftHand.PositionWeight = solver.LeftHand.RotationWeight = 1f;
            }
            if (Facilities == "ik+springs")
                foreach (var bone in s_loose)
                    hunter.Transform.FindDeep(bone)!.GameObject.AddComponent<SpringBone>().Gravity = new Vector3(0.002f, -0.001f, 0f);
        }
        for (var i = 0; i < 40; i++)
        {
            var zombie = Characters.Zombie(i % 3 == 0 ? "Attack.Attack_1" : "Walk");
            Place(zombie, i + 4);
            if (ik)
                Limbs(zombie);
        }
        foreach (var r in GameObject.FindAll<SkinnedMeshRenderer>())
            r.Enabled = false;
        _engine.Step(10);
    }

    /// <summary>A floor with a ramp and a step under every row of characters.</summary>
    private static void Ground()
    {
        Box(new Vector3(8, -0.5f, 6), new Vector3(40, 1, 30), Quaternion.Identity);
        for (var row = 0; row < 6; row++)
        {
            Box(new Vector3(8, -0.45f, row * 2f + 0.6f), new Vector3(40, 1, 0.8f), Rotations.Euler(-12f, 0, 0));
            Box(new Vector3(8, -0.35f, row * 2f - 0.5f), new Vector3(40, 1, 0.5f), Quaternion.Identity);
        }
    }

    private static void Box(Vector3 centre, Vector3 size, Quaternion rotation)
    {
        var box = new GameObject("Ground");
        box.Transform.SetPositionAndRotation(centre, rotation);
        box.AddComponent<BoxCollider>().Size = size;
    }

    private static FullBodyIK Limbs(GameObject character)
    {
        var solver = character.AddComponent<FullBodyIK>();
        var grounder = new GameObject("Grounder");
        grounder.Transform.SetParent(character.Transform, false);
        grounder.AddComponent<GroundAdapter>();
        return solver;
    }

    private static void Place(GameObject go, int i) => go.Transform.Position = new Vector3(i % 8 * 2f, 0f, i / 8 * 2f);

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark]
    public void Frame() => _engine.Step();
}
