/*
 * Times a full change of clothes through ClothChange. Setup makes the hunter and one template per
 * slot, plus a bare body and hair, and the benchmark swaps each slot to armour and then back. Both
 * directions go through Swap, which clones the sources, runs the given operation and cleans up
 * after it. The bones dictionary links the two passes: what a slot gained while dressing is what
 * undressing hands back.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hunt.Content.Models;
using Hunt.Engine;
using Hunt.Engine.Animation;
using Hunt.Game.Characters;

namespace Hunt.Bench.Character;

/// <summary>
/// The armour swap on the hunter's model: a full five-piece suit put on slot by slot (three source
/// copies per slot, bones merged, meshes rebound by name) and taken off again, with the frame
/// that destroys what the swaps let go.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class DressingBenchmark
{
    private Hunt.Engine.Engine _engine = null!;
    private GameObject _model = null!;
    private GameObject _body = null!;
    private GameObject _hair = null!;
    private readonly Dictionary<string, GameObject> _pieces = [];

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleEnabled = false;
        Log.FileEnabled = false;
        _engine = new Hunt.Engine.Engine(new HeadlessPlatform(1.0 / 60.0));
        // Set explicitly before any object is instantiated below.
        Hunt.Engine.Engine.Current = _engine;
        _model = ModelFactory.Instantiate(HunterModel.Build());
        _body = ModelFactory.InstantiateTemplate(HunterModel.BaseBody());
        _hair = ModelFactory.InstantiateTemplate(HunterModel.BaseHair());
        var (main, trim) = ModelCatalog.Suits[1004];
        foreach (var slot in HunterParts.Slots)
        {
            _pieces[slot] = ModelFactory.InstantiateTemplate(HunterModel.Armour(1004, slot, main, trim, slot == "Hair"));
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark]
    public int DressAndUndressAFullSuit()
    {
        int renderers = 0;
        var bones = HunterParts.Slots.ToDictionary(s => s, _ => new List<Transform>());
        foreach (var slot in HunterParts.Slots)
        {
            // The two ClothChange calls take their lists in different orders, so the lambdas map
            // Swap's fixed order onto each. bones[slot] is read while Swap runs the lambda, before
            // the entry is replaced, so it is still the previous list: empty in this pass, the
            // armour's bones in the next.
            renderers += Swap(slot, bones, (source, body, hair, added, old) =>
                ClothChange.Instance.ChangeCloth(source!, _model, body, hair, slot, added, bones[slot], old));
        }
        foreach (var slot in HunterParts.Slots)
        {
            // The armour source is ignored here, but Swap still clones it, so both passes pay for
            // three copies per slot.
            renderers += Swap(slot, bones, (_, body, hair, added, old) =>
                ClothChange.Instance.InitBody(_model, body, hair, slot, old, added, bones[slot]));
            ClothChange.Instance.RemoveClothMesh(_model, slot);
        }
        // Runs inside the measurement, so the objects released by Destroy do not pile up from one
        // call to the next.
        _engine.Step();
        return renderers;
    }

    private int Swap(string slot, Dictionary<string, List<Transform>> bones,
        Func<GameObject?, GameObject, GameObject, List<Transform>, List<SkinnedMeshRenderer>, List<SkinnedMeshRenderer>> swap)
    {
        var source = GameObject.Instantiate(_pieces[slot], ClothChange.SourcePosition, Quaternion.Identity);
        var body = GameObject.Instantiate(_body, ClothChange.SourcePosition, Quaternion.Identity);
        var hair = GameObject.Instantiate(_hair, ClothChange.SourcePosition, Quaternion.Identity);
        var added = new List<Transform>();
        var old = new List<SkinnedMeshRenderer>();
        int made = swap(source, body, hair, added, old).Count;
        // The previous bones are cleared only after the swap, which was still given them; the new
        // list then takes their place for the slot's next swap.
        ClothChange.Instance.ClearCombineBones(bones[slot]);
        bones[slot] = added;
        GameObject.Destroy(source);
        GameObject.Destroy(body);
        GameObject.Destroy(hair);
        ClothChange.DropHolder(old);
        return made;
    }
}
