using System.Numerics;

namespace Hunt.Engine.Animation;

/// <summary>
/// Draws a <see cref="SkinnedMesh"/> that follows bone transforms: after LateUpdate the
/// <see cref="AnimationSystem"/> skins it on the CPU into a dynamic mesh of the object's
/// <see cref="MeshFilter"/> (in the object's space), whenever a bone, the object or the mesh
/// changed; the object's <see cref="MeshRenderer"/> draws it with its materials. Bones are
/// transforms, usually of an <see cref="Animator"/>'s skeleton; a missing bone leaves its vertices
/// at the bind pose. On a platform that skins on the GPU (<see cref="ISkinningPlatform"/>) only the
/// bone matrices and the pose's bounds are computed; the filter holds the bind-pose mesh and the
/// renderer applies <see cref="BoneMatrices"/> in its vertex shader.
/// </summary>
public sealed class SkinnedMeshRenderer : Component
{
    private SkinnedMesh? _sharedMesh;
    private Transform?[] _bones = [];
    [NotCopied] private Mesh? _output;
    [NotCopied] private Matrix4x4[] _matrices = [];
    [NotCopied] private Vector3[] _positions = [];
    [NotCopied] private Vector3[] _normals = [];
    [NotCopied] private long _signature = long.MinValue;
    [NotCopied] private bool _prepared;
    [NotCopied] private bool _onGpu;
    [NotCopied] private Bounds _poseBounds;

    public SkinnedMesh? SharedMesh
    {
        get => _sharedMesh;
        set
        {
            _sharedMesh = value;
            _output = null;
            _prepared = false;
            _signature = long.MinValue;
        }
    }

    /// <summary>One transform per bone slot of the mesh (entries may be null).</summary>
    public Transform?[] Bones
    {
        get => _bones;
        set
        {
            _bones = value ?? [];
            _signature = long.MinValue;
        }
    }

    public Transform? RootBone { get; set; }

    /// <summary>The mesh skinned on the CPU that the filter draws (null before the first skinning, and while skinned on the GPU).</summary>
    public Mesh? SkinnedOutput => _output;

    /// <summary>Whether the last skinning left the vertex work to the GPU.</summary>
    public bool SkinnedOnGpu => _prepared && _onGpu;

    /// <summary>Per bone slot: bind-pose mesh space to the object's space in the current pose (inverse bind x bone world x inverse object world).</summary>
    public ReadOnlySpan<Matrix4x4> BoneMatrices => _matrices;

    /// <summary>The box around the posed mesh in the object's space.</summary>
    public Bounds PoseBounds => _poseBounds;

    protected override void Awake()
    {
        if (GetComponent<MeshFilter>() is null)
            GameObject.AddComponent<MeshFilter>();
        var renderer = GetComponent<MeshRenderer>() ?? GameObject.AddComponent<MeshRenderer>();
        renderer.Skin = this;
    }

    protected override void OnEnable() => AnimationSystem.Of(Engine.Current).Add(this);

    protected override void OnDisable() => AnimationSystem.Of(Engine.Current).Remove(this);

    /// <summary>Resolves every bone slot (and the root bone) again by name below <paramref name="root"/>.</summary>
    public void RebindBones(Transform root)
    {
        if (_sharedMesh is null)
            return;
        var names = _sharedMesh.BoneNames;
        var bones = new Transform?[names.Length];
        for (var i = 0; i < names.Length; i++)
            bones[i] = root.GameObject.Name == names[i] ? root : root.FindDeep(names[i]);
        var rootName = RootBone is { IsDestroyed: false } r ? r.GameObject.Name : names.Length > 0 ? names[0] : null;
        RootBone = rootName is null ? null : root.FindDeep(rootName);
        Bones = bones;
    }

    /// <summary>Skins now when anything it depends on moved since the last time.</summary>
    public void SkinIfMoved()
    {
        if (!PrepareSkin())
            return;
        SkinPrepared();
        FinishSkin();
    }

    /// <summary>Main thread: whether skinning is due; if so, reads the bone matrices for <see cref="SkinPrepared"/>.</summary>
    internal bool PrepareSkin()
    {
        if (_sharedMesh is null)
            return false;
        var onGpu = GameObject.Engine.Platform is ISkinningPlatform gpu && gpu.SkinsOnGpu(_sharedMesh);
        var signature = Signature() * 2 + (onGpu ? 1 : 0);
        if (signature == _signature && _prepared)
            return false;
        _signature = signature;
        _prepared = true;
        _onGpu = onGpu;
        var mesh = _sharedMesh;
        var source = mesh.Source;
        if (_output is null && !onGpu)
        {
            var count = source.VertexCount;
            _output = new Mesh(source.Name + " (skinned)") { Dynamic = true };
            _output.Uvs = source.Uvs;
            _output.Colors = source.Colors;
            _positions = new Vector3[count];
            _normals = new Vector3[source.Normals.Length == count ? count : 0];
            _output.Positions = _positions;
            _output.Normals = _normals;
            _output.SetIndices(source.Indices, source.SubMeshes);
        }
        if (_matrices.Length != mesh.BindPoses.Length)
            _matrices = new Matrix4x4[mesh.BindPoses.Length];
        var toLocal = Transform.WorldToLocal;
        for (var i = 0; i < _matrices.Length; i++)
        {
            var bone = i < _bones.Length ? _bones[i] : null;
            _matrices[i] = bone is null || bone.IsDestroyed ? Matrix4x4.Identity : mesh.BindPoses[i] * bone.LocalToWorld * toLocal;
        }
        return true;
    }

    /// <summary>Any thread, after <see cref="PrepareSkin"/>: the vertex work, touching only this renderer's own mesh.</summary>
    internal void SkinPrepared()
    {
        var mesh = _sharedMesh!;
        if (_onGpu)
        {
            _poseBounds = mesh.PoseBounds(_matrices);
            return;
        }
        Skinning.Skin(mesh.Source.Positions, mesh.Source.Normals, mesh.Weights, _matrices, _positions, _normals);
        _output!.RecalculateBounds();
        _output.MarkChanged();
        _poseBounds = new Bounds(_output.BoundsMin, _output.BoundsMax);
    }

    /// <summary>Main thread: hands the skinned mesh (or, skinned on the GPU, the bind-pose mesh) to the filter.</summary>
    internal void FinishSkin()
    {
        var drawn = _onGpu ? _sharedMesh!.Source : _output;
        if (GetComponent<MeshFilter>() is { } filter && filter.Mesh != drawn)
            filter.Mesh = drawn;
    }

    private long Signature()
    {
        var s = Transform.PoseVersion * 31 + _sharedMesh!.Source.Version;
        foreach (var b in _bones)
            s = s * 31 + (b is null || b.IsDestroyed ? -1 : b.PoseVersion);
        return s;
    }
}
