using System.Numerics;

namespace Hunt.Engine.Animation.IK;

/// <summary>
/// The limb solver of a biped: four two-bone effectors (hands and feet, found below the object by
/// the <see cref="AvatarBones"/> names) and the body bone that a <see cref="GroundAdapter"/> lowers.
/// It solves after LateUpdate, on the animated pose, before skinning (<see cref="IKSystem"/>):
/// feet are stabilised, the ground adapters set the feet, then every effector with a weight reaches.
/// With <see cref="Animator.StabilizeFeet"/> on, a foot planted when a base-layer cross-fade begins
/// stays where it was planted and is handed over to the new pose as the fade runs.
/// </summary>
public sealed class FullBodyIK : Component
{
    /// <summary>A foot counts as planted when its height above the object is within this of its rest height.</summary>
    private const float PlantedHeight = 0.05f;

    [NotCopied] private readonly List<GroundAdapter> _grounders = [];
    [NotCopied] private PoseGuard[] _guards = [];
    [NotCopied] private Transform?[] _guarded = [];
    [NotCopied] private Animator? _animator;
    [NotCopied] private readonly Vector3[] _planted = new Vector3[2];
    [NotCopied] private readonly bool[] _isPlanted = new bool[2];
    [NotCopied] private readonly float[] _restFootHeight = new float[2];
    // Left hand, right hand, left foot, right foot; copies of the object get copies of them.
    private readonly IKEffector[] _effectors;

    public FullBodyIK()
    {
        _effectors =
        [
            new IKEffector(AvatarBones.LeftHand, new Vector3(0, 0, -1)),
            new IKEffector(AvatarBones.RightHand, new Vector3(0, 0, -1)),
            new IKEffector(AvatarBones.LeftFoot, new Vector3(0, 0, 1)),
            new IKEffector(AvatarBones.RightFoot, new Vector3(0, 0, 1)),
        ];
    }

    public IKEffector LeftHand => _effectors[0];

    public IKEffector RightHand => _effectors[1];

    public IKEffector LeftFoot => _effectors[2];

    public IKEffector RightFoot => _effectors[3];

    /// <summary>The bone a ground adapter moves up and down (the hip).</summary>
    public Transform? Body { get; private set; }

    /// <summary>Scales every effector's weights; at 0 neither they nor the ground adapters change the pose.</summary>
    public float Weight { get; set; } = 1f;

    public IReadOnlyList<IKEffector> Effectors => _effectors;

    protected override void Awake() => Bind();

    protected override void OnEnable() => IKSystem.Of(Engine.Current).Add(this);

    protected override void OnDisable() => IKSystem.Of(Engine.Current).Remove(this);

    /// <summary>Finds the bones again by name (after the skeleton changed).</summary>
    public void Bind()
    {
        Body = Transform.FindDeep(AvatarBones.Hip);
        var guarded = new List<Transform?> { Body };
        foreach (var e in Effectors)
        {
            e.Bone = Transform.FindDeep(e.BoneName);
            guarded.Add(e.Bone);
            guarded.Add(e.Bone?.Parent);
            guarded.Add(e.Bone?.Parent?.Parent);
        }
        _guarded = guarded.ToArray();
        _guards = new PoseGuard[_guarded.Length];
        for (var i = 0; i < 2; i++)
            _restFootHeight[i] = Foot(i).Bone is { } foot ? foot.Position.Y - Transform.Position.Y : 0f;
    }

    private IKEffector Foot(int side) => _effectors[2 + side];

    internal void Add(GroundAdapter grounder) => _grounders.Add(grounder);

    internal void Remove(GroundAdapter grounder) => _grounders.Remove(grounder);

    internal void Solve(float deltaTime)
    {
        foreach (var bone in _guarded)
            if (bone is { IsDestroyed: true })
            {
                Bind();
                break;
            }
        for (var i = 0; i < _guarded.Length; i++)
            if (_guarded[i] is { } bone)
                _guards[i].Restore(bone);
        Stabilise();
        if (Weight > 0f)
        {
            foreach (var grounder in _grounders)
                if (grounder.IsActiveAndEnabled)
                    grounder.Ground(this, deltaTime);
            foreach (var e in _effectors)
                Reach(e);
        }
        for (var i = 0; i < _guarded.Length; i++)
            if (_guarded[i] is { } bone)
                _guards[i].Written(bone);
    }

    private void Reach(IKEffector e)
    {
        if (!e.IsActive)
            return;
        if (e.Target is { IsDestroyed: false } target)
        {
            e.Position = target.Position;
            e.Rotation = target.Rotation;
        }
        var end = e.Bone!;
        var mid = end.Parent!;
        var root = mid.Parent!;
        var animated = end.Rotation;
        var positionWeight = Math.Clamp(e.PositionWeight * Weight, 0f, 1f);
        if (positionWeight > 0f)
        {
            var goal = Vector3.Lerp(end.Position, e.Position, positionWeight);
            TwoBoneIK.Solve(root, mid, end, goal, Transform.TransformDirection(e.LocalBendHint));
        }
        end.Rotation = Quaternion.Slerp(animated, e.Rotation, Math.Clamp(e.RotationWeight * Weight, 0f, 1f));
    }

    /// <summary>Pins the feet planted when a base-layer fade begins, letting go as the fade runs.</summary>
    private void Stabilise()
    {
        // Looked up here, since the animator may be added after this component.
        _animator ??= GetComponent<Animator>();
        var fading = _animator is { StabilizeFeet: true, IsBound: true } a && a.IsInTransition(0);
        if (!fading)
        {
            // The pose of the last frame before a fade is the one the feet were planted in.
            for (var i = 0; i < 2; i++)
            {
                var foot = Foot(i).Bone;
                _isPlanted[i] = foot is not null && foot.Position.Y - Transform.Position.Y <= _restFootHeight[i] + PlantedHeight;
                if (foot is not null)
                    _planted[i] = foot.Position;
            }
            return;
        }
        var hold = 1f - Math.Clamp(_animator!.GetTransitionInfo(0).NormalizedTime, 0f, 1f);
        for (var i = 0; i < 2; i++)
        {
            if (!_isPlanted[i] || Foot(i).Bone is not { IsDestroyed: false } foot || foot.Parent?.Parent is null)
                continue;
            var goal = Vector3.Lerp(foot.Position, _planted[i], hold);
            var rotation = foot.Rotation;
            TwoBoneIK.Solve(foot.Parent.Parent, foot.Parent, foot, goal, Transform.TransformDirection(Foot(i).LocalBendHint));
            foot.Rotation = rotation;
        }
    }
}
