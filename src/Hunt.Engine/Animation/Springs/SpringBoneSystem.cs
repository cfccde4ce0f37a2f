namespace Hunt.Engine.Animation.Springs;

/// <summary>
/// Steps every enabled <see cref="SpringBone"/> after the inverse kinematics and before skinning,
/// in fixed steps of 1/60 s of game time (at most four a frame), parents before children.
/// </summary>
public sealed class SpringBoneSystem : EngineSystem
{
    public const float StepTime = 1f / 60f;
    private const int MaxSteps = 4;

    private readonly List<SpringBone> _bones = [];
    private SpringBone[] _snapshot = [];
    private bool _sorted = true;
    private float _time;

    /// <summary>After the inverse kinematics (-20), before the animation system's skinning (0).</summary>
    public override int Order => -10;

    public static SpringBoneSystem Of(Engine engine) => engine.GetOrAddSystem<SpringBoneSystem>();

    internal void Add(SpringBone bone)
    {
        _bones.Add(bone);
        _sorted = false;
    }

    internal void Remove(SpringBone bone) => _bones.Remove(bone);

    public override void AfterLateUpdate()
    {
        if (_bones.Count == 0)
            return;
        if (!_sorted)
        {
            _bones.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
            _sorted = true;
        }
        _time = MathF.Min(_time + Time.DeltaTime, StepTime * MaxSteps);
        var steps = (int)((_time + 1e-5f) / StepTime);
        _time -= steps * StepTime;
        if (_snapshot.Length < _bones.Count)
            _snapshot = new SpringBone[_bones.Count * 2];
        _bones.CopyTo(_snapshot);
        var count = _bones.Count;
        for (var i = 0; i < count; i++)
        {
            var bone = _snapshot[i];
            _snapshot[i] = null!;
            try
            {
                if (bone.IsActiveAndEnabled)
                    bone.Simulate(steps);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"spring bone {bone}");
            }
        }
    }
}
