using System.Numerics;

namespace Hunt.Engine.Animation;

/// <summary>
/// Draws a <see cref="SkinnedMesh"/> that follows bone transforms: after LateUpdate the
/// <see cref="AnimationSystem"/> skins it on the CPU into a dynamic mesh of the object's
/// <see cref="MeshFilter"/> (in the object's space), whenever a bone, the object or the mesh
/// changed; the object's <see cref="MeshRenderer"/> draws it with its materials. Bones are
/// transforms, usually of an <see cref="Animator"/>'s skeleton; a missing bone leaves its vertices
/// at the bind pose.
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

    public SkinnedMesh? SharedMesh
    {
        get => _sharedMesh;
        set
        {
            _sharedMesh = value;
            _output = null;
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

    /// <summary>The skinned mesh the filter draws (null before the first skinning).</summary>
    public Mesh? SkinnedOutput => _output;

    protected override void Awake()
    {
        if (GetComponent<MeshFilter>() is null)
            GameObject.AddComponent<MeshFilter>();
        if (GetComponent<MeshRenderer>() is null)
            GameObject.AddComponent<MeshRenderer>();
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
        var signature = Signature();
        if (signature == _signature && _output is not null)
            return false;
        _signature = signature;
        var mesh = _sharedMesh;
        var source = mesh.Source;
        if (_output is null)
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
        Skinning.Skin(mesh.Source.Positions, mesh.Source.Normals, mesh.Weights, _matrices, _positions, _normals);
        _output!.RecalculateBounds();
        _output.MarkChanged();
    }

    /// <summary>Main thread: hands the skinned mesh to the filter.</summary>
    internal void FinishSkin()
    {
        if (GetComponent<MeshFilter>() is { } filter && filter.Mesh != _output)
            filter.Mesh = _output;
    }

    private long Signature()
    {
        var s = Transform.PoseVersion * 31 + _sharedMesh!.Source.Version;
        foreach (var b in _bones)
            s = s * 31 + (b is null || b.IsDestroyed ? -1 : b.PoseVersion);
        return s;
    }
}
