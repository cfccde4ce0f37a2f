/*
 * Checks how GameObject.Instantiate copies an object tree: which field values are cloned, shared,
 * remapped or skipped, where the copy is placed, and when its callbacks run. BuildTemplate fills
 * the four template fields with a small tree whose components point at each other, at themselves
 * and at an object outside the tree. A test must call it before using those fields. The later
 * tests build smaller templates and read callback order from a Recorder journal, which they assign
 * to the static Recorder.Journal before adding any recorder.
 */
using System.Numerics;
using Hunt.Engine;

namespace Hunt.Engine.Tests.Core;

public sealed class InstantiateTests : EngineTestBase
{
    /// <summary>
    /// With this attribute the copy gets its own instance, including its own Drops list. Self makes
    /// a cycle, which copying has to resolve to the new instance rather than follow forever.
    /// </summary>
    [CopiedByValue]
    public sealed class Stats
    {
        public int Health;
        public List<int> Drops = [];
        public Stats? Self;
    }

    /// <summary>
    /// Has no CopiedByValue attribute, so the template and its copy refer to the same instance.
    /// </summary>
    public sealed class Shared
    {
        public int Value;
    }

    /// <summary>
    /// Each field stands for one copying case. References into the copied tree are remapped, also
    /// inside lists, arrays and dictionary values, while references out of it are kept.
    /// </summary>
    public sealed class Weapon : Component
    {
        public int Damage;
        public string Label = "";
        public GameObject? Owner;
        public Transform? Tip;
        public Weapon? Partner;
        public GameObject? Outside;
        public List<GameObject> Parts = [];
        public Transform[] Bones = [];
        public Dictionary<string, Component> ByName = [];
        public Stats Stats = new();
        public Stats? SameStats;
        public Shared Config = new();
        public Vector3 Offset;
        /// <summary>
        /// Skipped by copying, so the copy keeps the initializer's -1 although the template holds
        /// 77.
        /// </summary>
        [NotCopied] public int Cache = -1;
        /// <summary>
        /// Delegates do not carry over; the copy has null here.
        /// </summary>
        public Action? Callback;
        public int AwakeCount;
        public bool PartnerWasCopyInAwake;

        protected override void Awake()
        {
            AwakeCount++;
            // Comparing roots shows whether Partner already points into the same tree while Awake
            // runs, which requires remapping to be finished before that.
            PartnerWasCopyInAwake = Partner is not null && Partner.GameObject.Transform.Root == Transform.Root;
        }
    }

    public class BaseRecorder : Component
    {
        /// <summary>
        /// Private to the base class, so reflection over DerivedRecorder's own fields does not
        /// return it; a copier has to visit the base type as well.
        /// </summary>
        private int _secret;

        public int Secret
        {
            get => _secret;
            set => _secret = value;
        }
    }

    public sealed class DerivedRecorder : BaseRecorder
    {
        public int Own;
    }

    private GameObject _template = null!;
    private Weapon _weapon = null!;
    private GameObject _tip = null!;
    private GameObject _outside = null!;

    /// <summary>
    /// Builds Sword with children Tip and an inactive Guard, plus a separate World object. When
    /// asTemplate is false, Awake runs inside AddComponent, before the fields are filled, so
    /// _weapon.AwakeCount is already 1 when copying starts; for a template it stays 0.
    /// </summary>
    private void BuildTemplate(bool asTemplate)
    {
        _template = asTemplate ? GameObject.CreateTemplate("Sword") : new GameObject("Sword");
        _template.Tag = "Weapon";
        _template.Layer = 9;
        _tip = new GameObject("Tip");
        _tip.Transform.SetParent(_template.Transform, false);
        _tip.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var guard = new GameObject("Guard");
        guard.Transform.SetParent(_template.Transform, false);
        guard.SetActive(false);
        _outside = new GameObject("World");
        _weapon = _template.AddComponent<Weapon>();
        var partner = _tip.AddComponent<Weapon>();
        _weapon.Damage = 42;
        _weapon.Label = "blade";
        _weapon.Owner = _template;
        _weapon.Tip = _tip.Transform;
        _weapon.Partner = partner;
        _weapon.Outside = _outside;
        // Mixes a part of the tree with an outside object, so one list needs both treatments: the
        // first entry is remapped and the second kept.
        _weapon.Parts = [_tip, _outside];
        _weapon.Bones = [_tip.Transform, _template.Transform];
        _weapon.ByName = new Dictionary<string, Component> { ["tip"] = partner };
        _weapon.Stats = new Stats { Health = 100, Drops = [1, 2] };
        _weapon.Stats.Self = _weapon.Stats;
        _weapon.SameStats = _weapon.Stats;
        _weapon.Offset = new Vector3(1f, 2f, 3f);
        _weapon.Cache = 77;
        _weapon.Callback = () => { };
        // Closes a loop between the two weapons, so neither can be remapped fully until both
        // copies exist.
        partner.Partner = _weapon;
        partner.Enabled = false;
        var derived = _template.AddComponent<DerivedRecorder>();
        derived.Secret = 5;
        derived.Own = 6;
    }

    /// <summary>
    /// Runs the same checks on a template and on a live scene object, since Instantiate accepts
    /// either.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CopiesTreeComponentsAndFieldsWithReferencesRemapped(bool asTemplate)
    {
        BuildTemplate(asTemplate);
        GameObject copy = GameObject.Instantiate(_template);
        var w = copy.GetComponent<Weapon>()!;

        Assert.NotSame(_template, copy);
        Assert.Equal("Sword", copy.Name);
        Assert.Equal("Weapon", copy.Tag);
        Assert.Equal(9, copy.Layer);
        Assert.False(copy.IsTemplate);
        Assert.Equal(["Tip", "Guard"], copy.Transform.Children.Select(c => c.GameObject.Name));
        Assert.False(copy.Transform.Find("Guard")!.GameObject.ActiveSelf);
        Assert.Equal(new Vector3(0f, 1f, 0f), copy.Transform.Find("Tip")!.LocalPosition);

        Assert.Equal(42, w.Damage);
        Assert.Equal("blade", w.Label);
        Assert.Same(copy, w.Owner);
        Assert.Same(copy.Transform.Find("Tip"), w.Tip);
        Assert.Same(copy.Transform.Find("Tip")!.GameObject.GetComponent<Weapon>(), w.Partner);
        // Follows the loop back: the copied partner must point at the copied weapon, not at the
        // template's.
        Assert.Same(w, w.Partner!.Partner);
        Assert.False(w.Partner.Enabled);
        Assert.Same(_outside, w.Outside);
        Assert.NotSame(_weapon.Parts, w.Parts);
        Assert.Equal([w.Tip!.GameObject, _outside], w.Parts);
        Assert.Equal([w.Tip, copy.Transform], w.Bones);
        Assert.Same(w.Partner, w.ByName["tip"]);
        Assert.NotSame(_weapon.Stats, w.Stats);
        Assert.Equal(100, w.Stats.Health);
        Assert.NotSame(_weapon.Stats.Drops, w.Stats.Drops);
        Assert.Same(w.Stats, w.Stats.Self);
        // Two fields that shared one Stats must share one copy, so an instance met twice is cloned
        // once.
        Assert.Same(w.Stats, w.SameStats);
        Assert.Same(_weapon.Config, w.Config);
        Assert.Equal(new Vector3(1f, 2f, 3f), w.Offset);
        Assert.Equal(-1, w.Cache);
        Assert.Null(w.Callback);
        Assert.True(w.PartnerWasCopyInAwake);
        // Fields are copied before the copy's Awake, so a counter carries the template's value.
        Assert.Equal(asTemplate ? 1 : 2, w.AwakeCount);
        var derived = copy.GetComponent<DerivedRecorder>()!;
        Assert.Equal(5, derived.Secret);
        Assert.Equal(6, derived.Own);

        // The template is untouched.
        w.Stats.Drops.Add(3);
        w.Parts.Clear();
        Assert.Equal([1, 2], _weapon.Stats.Drops);
        Assert.Equal(2, _weapon.Parts.Count);
        Assert.Same(_template, _weapon.Owner);
        Assert.Equal(asTemplate ? 0 : 1, _weapon.AwakeCount);
        Assert.Equal(asTemplate, _template.IsTemplate);
    }

    [Fact]
    public void TemplatesGetNoCallbacksAndAreNotFound()
    {
        BuildTemplate(asTemplate: true);
        Engine.Step(2);
        Assert.Equal(0, _weapon.AwakeCount);
        Assert.False(_weapon.IsActiveAndEnabled);
        // The template is invisible to searches by name and by type. Once Instantiate has run, the
        // same name finds the copy.
        Assert.Null(GameObject.Find("Sword"));
        Assert.Null(GameObject.FindFirst<Weapon>());
        GameObject.Instantiate(_template);
        Assert.NotNull(GameObject.Find("Sword"));
    }

    [Fact]
    public void ParentAndPoseVariants()
    {
        BuildTemplate(asTemplate: true);
        _template.Transform.LocalPosition = new Vector3(0f, 0f, 5f);
        var holder = new GameObject("Holder");
        holder.Transform.Position = new Vector3(10f, 0f, 0f);
        holder.Transform.Rotation = Rotations.Euler(0f, 90f, 0f);

        GameObject local = GameObject.Instantiate(_template, holder.Transform);
        Assert.Same(holder.Transform, local.Transform.Parent);
        Assert.Equal(new Vector3(0f, 0f, 5f), local.Transform.LocalPosition);
        // The local pose is kept under the new parent. Holder's 90 degree yaw turns (0, 0, 5) into
        // (5, 0, 0), and adding its position (10, 0, 0) gives (15, 0, 0).
        Assert.True(Vector3.Distance(new Vector3(15f, 0f, 0f), local.Transform.Position) < 1e-4f);

        // The position and rotation passed here are in world space even with a parent, so holder's
        // offset and yaw must not show in the result.
        GameObject placed = GameObject.Instantiate(_template, new Vector3(1f, 2f, 3f), Rotations.Euler(0f, 45f, 0f), holder.Transform);
        Assert.True(Vector3.Distance(new Vector3(1f, 2f, 3f), placed.Transform.Position) < 1e-4f);
        Assert.True(Rotations.AngleBetween(Rotations.Euler(0f, 45f, 0f), placed.Transform.Rotation) < 0.01f);

        GameObject free = GameObject.Instantiate(_template, new Vector3(7f, 0f, 0f), Quaternion.Identity);
        Assert.Null(free.Transform.Parent);
        Assert.Equal(new Vector3(7f, 0f, 0f), free.Transform.Position);
        Assert.Contains(free, SceneManager.ActiveScene.RootObjects);
    }

    [Fact]
    public void InstantiateComponentReturnsTheCopysComponent()
    {
        BuildTemplate(asTemplate: false);
        Weapon partner = _tip.GetComponent<Weapon>()!;
        Weapon copy = GameObject.Instantiate(partner);
        Assert.NotSame(partner, copy);
        Assert.Equal("Tip", copy.GameObject.Name);
        Assert.Null(copy.Transform.Parent);
        // Only Tip is copied. Its Partner sits on Sword, outside the copied tree, so the reference
        // still leads to the original weapon.
        Assert.Same(_weapon, copy.Partner);
    }

    [Fact]
    public void CopyCallbacksRunAwakeForAllBeforeAnyOnEnable()
    {
        var journal = new Journal();
        Recorder.Journal = journal;
        var template = GameObject.CreateTemplate("T");
        template.AddComponent<Recorder>().Label = "A";
        var child = new GameObject("C");
        child.Transform.SetParent(template.Transform, false);
        child.AddComponent<Recorder>().Label = "B";
        Assert.Empty(journal.Lines);
        GameObject.Instantiate(template);
        // AddComponent finishes Awake and OnEnable for one component at a time, whereas a copy
        // wakes its whole tree first. The labels show even in Awake because fields are copied
        // before it.
        Assert.Equal(["A.Awake", "B.Awake", "A.OnEnable", "B.OnEnable"], journal.Lines);
    }

    [Fact]
    public void InactiveTemplateGivesAnInactiveCopyThatAwakesButDoesNotEnable()
    {
        var journal = new Journal();
        Recorder.Journal = journal;
        var template = GameObject.CreateTemplate("Pooled");
        template.SetActive(false);
        template.AddComponent<Recorder>();
        GameObject copy = GameObject.Instantiate(template);
        Assert.False(copy.ActiveSelf);
        Assert.Equal(["R.Awake"], journal.TakeAll());
        copy.SetActive(true);
        Engine.Step();
        // This class does not set Platform.FrameSeconds, and its first frame here has no fixed
        // step, so no FixedUpdate is listed.
        Assert.Equal(["R.OnEnable", "R.Start", "R.Update", "R.LateUpdate"], journal.TakeAll());
    }

    [Fact]
    public void TemplatePartMovedIntoASceneComesAlive()
    {
        var journal = new Journal();
        Recorder.Journal = journal;
        var template = GameObject.CreateTemplate("Kit");
        var part = new GameObject("Part");
        part.Transform.SetParent(template.Transform, false);
        part.AddComponent<Recorder>();
        Assert.True(part.IsTemplate);
        Assert.Empty(journal.Lines);
        var holder = new GameObject("Holder");
        // Leaving the template's tree is what wakes the part: the held-back Awake and OnEnable run
        // inside SetParent, without a Step.
        part.Transform.SetParent(holder.Transform, false);
        Assert.False(part.IsTemplate);
        Assert.Equal(["R.Awake", "R.OnEnable"], journal.TakeAll());
    }

    [Fact]
    public void DestroyedTemplateIsRefused()
    {
        var go = new GameObject("gone");
        GameObject.DestroyImmediate(go);
        Assert.Throws<InvalidOperationException>(() => GameObject.Instantiate(go));
    }
}
