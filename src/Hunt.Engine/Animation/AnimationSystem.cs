namespace Hunt.Engine.Animation;

/// <summary>
/// Runs the animation facility in the frame: after Update and the routines it steps every enabled
/// <see cref="Animator"/> and <see cref="SimpleAnimation"/> (root motion and clip events happen
/// there); after LateUpdate it skins every <see cref="SkinnedMeshRenderer"/> whose bones moved:
/// bone matrices are read on the main thread, the vertex work of many renderers runs in parallel
/// (each touches only its own mesh).
/// Components register themselves in OnEnable and leave in OnDisable.
/// </summary>
public sealed class AnimationSystem : EngineSystem
{
    private readonly List<Animator> _animators = [];
    private readonly List<SimpleAnimation> _players = [];
    private readonly List<SkinnedMeshRenderer> _skins = [];
    private Animator[] _animatorSnapshot = [];
    private SimpleAnimation[] _playerSnapshot = [];
    private SkinnedMeshRenderer[] _skinSnapshot = [];

    public static AnimationSystem Of(Engine engine) => engine.GetOrAddSystem<AnimationSystem>();

    internal void Add(Animator a) => _animators.Add(a);
    internal void Remove(Animator a) => _animators.Remove(a);
    internal void Add(SimpleAnimation a) => _players.Add(a);
    internal void Remove(SimpleAnimation a) => _players.Remove(a);
    internal void Add(SkinnedMeshRenderer r) => _skins.Add(r);
    internal void Remove(SkinnedMeshRenderer r) => _skins.Remove(r);

    public override void AfterUpdate()
    {
        var dt = Time.DeltaTime;
        var animators = Snapshot(_animators, ref _animatorSnapshot);
        for (var i = 0; i < animators; i++)
        {
            var a = _animatorSnapshot[i];
            _animatorSnapshot[i] = null!;
            try
            {
                if (a.IsActiveAndEnabled)
                    a.Step(dt);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"animation of {a}");
            }
        }
        var players = Snapshot(_players, ref _playerSnapshot);
        for (var i = 0; i < players; i++)
        {
            var p = _playerSnapshot[i];
            _playerSnapshot[i] = null!;
            try
            {
                if (p.IsActiveAndEnabled)
                    p.Step(dt);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"animation of {p}");
            }
        }
    }

    /// <summary>Below this many renderers to skin, the vertex work stays on the main thread.</summary>
    private const int ParallelSkinThreshold = 4;

    private readonly List<SkinnedMeshRenderer> _due = [];
    private readonly ParallelRange _skinning = new(Environment.ProcessorCount - 1);
    private Action<int>? _skinAt;

    public override void AfterLateUpdate()
    {
        var skins = Snapshot(_skins, ref _skinSnapshot);
        _due.Clear();
        for (var i = 0; i < skins; i++)
        {
            var s = _skinSnapshot[i];
            _skinSnapshot[i] = null!;
            try
            {
                if (s.IsActiveAndEnabled && s.PrepareSkin())
                    _due.Add(s);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"skinning of {s}");
            }
        }
        try
        {
            if (_due.Count >= ParallelSkinThreshold)
                _skinning.Run(_due.Count, _skinAt ??= i => _due[i].SkinPrepared());
            else
                foreach (var s in _due)
                    s.SkinPrepared();
        }
        catch (Exception e)
        {
            Log.Exception(e, "skinning");
        }
        foreach (var s in _due)
            s.FinishSkin();
    }

    private static int Snapshot<T>(List<T> list, ref T[] buffer)
    {
        if (buffer.Length < list.Count)
            buffer = new T[list.Count * 2];
        list.CopyTo(buffer);
        return list.Count;
    }
}
