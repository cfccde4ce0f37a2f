/*
 * Measures copying a deep object tree whose components point at other objects inside it. Setup
 * builds the template once: ten limbs of chained bones, a BodyPart on each bone referring back to
 * the root, and a Body on the root holding all bones and parts. The benchmark copies the template
 * and destroys the copy at once, so copies do not pile up between calls.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hunt.Engine;

namespace Hunt.Bench.Engine;

/// <summary>Instantiating (and destroying again) a 200-object template whose components hold references into the tree.</summary>
[ShortRunJob]
[MemoryDiagnoser]
public class InstantiateBenchmark
{
    private Hunt.Engine.Engine _engine = null!;
    private GameObject _template = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleEnabled = false;
        Log.FileEnabled = false;
        _engine = new Hunt.Engine.Engine(new HeadlessPlatform(1.0 / 60.0));
        _template = GameObject.CreateTemplate("Monster");
        var bones = new List<Transform>();
        for (int limb = 0; limb < 10; limb++)
        {
            Transform parent = _template.Transform;
            // The first limb is one segment short to make room for the root: 1 + 19 + 9 × 20 = 200
            // objects.
            for (int segment = 0; segment < 20 - (limb == 0 ? 1 : 0); segment++)
            {
                var bone = new GameObject($"Bone{limb}_{segment}");
                bone.Transform.SetParent(parent, false);
                bone.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
                // The next segment hangs from this one, so a limb is a chain up to 20 deep rather
                // than a flat list.
                parent = bone.Transform;
                bones.Add(bone.Transform);
                var part = bone.AddComponent<BodyPart>();
                part.Root = _template;
                part.Health = segment;
            }
        }
        var body = _template.AddComponent<Body>();
        // An array here and a list below, so the copy has to deal with references held in both
        // kinds of collection.
        body.Bones = bones.ToArray();
        body.Parts = bones.Select(b => b.GameObject.GetComponent<BodyPart>()!).ToList();
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark]
    public void InstantiateAndDestroy()
    {
        GameObject copy = GameObject.Instantiate(_template);
        GameObject.DestroyImmediate(copy);
    }

    public sealed class Body : Component
    {
        public Transform[] Bones = [];
        public List<BodyPart> Parts = [];
    }

    public sealed class BodyPart : Component
    {
        public GameObject? Root;
        public int Health;
        public float Armour = 1f;
        public string Zone = "limb";

        /// <summary>
        /// Adds nothing to the value; it gives each part an Awake callback with a trivial body.
        /// </summary>
        protected override void Awake() => Armour += 0f;
    }
}
