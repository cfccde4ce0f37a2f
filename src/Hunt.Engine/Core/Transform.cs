/*
 * Keeps a tree of poses in which writes store only local values and world values are worked out on
 * demand. Each setter ends in MarkDirty, which flags this transform and its descendants and tells
 * their watchers; a later world read goes through EnsureWorld, which refreshes the ancestors first
 * and then this cache. World setters convert the value into the parent's space and store it as a
 * local one. SetParent relinks the tree, and an object without a parent sits in its scene's root
 * list instead, so sibling order lives in one of two lists.
 */
using System.Numerics;

namespace Hunt.Engine.Core;

/// <summary>
/// Position, rotation and scale of an object relative to its parent, and the parent/children links
/// with sibling order. World values are cached and recomputed lazily when this transform or an
/// ancestor changed; <see cref="PoseVersion"/> changes whenever the cached world pose does.
/// </summary>
public sealed class Transform : Component
{
    /// <summary>
    /// Shared by all transforms, so a version number handed out once never appears again on another
    /// transform.
    /// </summary>
    private static long s_versionCounter;
    private readonly List<Transform> _children = [];
    private Transform? _parent;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Matrix4x4 _worldToLocal = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private Vector3 _lossyScale = Vector3.One;
    /// <summary>
    /// A dirty transform has only dirty descendants, which is what lets MarkDirty stop early. It
    /// starts true so the first world read computes real values.
    /// </summary>
    private bool _worldDirty = true;
    private bool _inverseDirty = true;
    private long _poseVersion;
    private List<ITransformWatcher>? _watchers;

    internal Transform()
    {
    }

    public Transform? Parent
    {
        get => _parent;
        set => SetParent(value);
    }

    public Transform Root
    {
        get
        {
            Transform t = this;
            while (t._parent is not null)
            {
                t = t._parent;
            }
            return t;
        }
    }

    public int ChildCount => _children.Count;

    /// <summary>
    /// A live view of the list, not a snapshot: reparenting a child during a foreach over it makes
    /// the enumeration throw.
    /// </summary>
    public IReadOnlyList<Transform> Children => _children;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(_localRotation);
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Position
    {
        get
        {
            EnsureWorld();
            return _localToWorld.Translation;
        }
        // Undoes the parent's whole matrix, scale included: under an unrotated parent at (10,0,0)
        // with scale 2, world (14,0,0) is stored as local (2,0,0).
        set => LocalPosition = _parent is null ? value : Vector3.Transform(value, _parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        get
        {
            EnsureWorld();
            return _worldRotation;
        }
        // World rotation is parent * local, so the local part is the parent's inverse multiplied
        // on the left; swapping the factors gives a different rotation.
        set => LocalRotation = _parent is null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The world scale as the product of the scales up the chain (exact without rotated, non-uniform parents).</summary>
    public Vector3 LossyScale
    {
        get
        {
            EnsureWorld();
            return _lossyScale;
        }
    }

    public Vector3 Forward
    {
        get => Vector3.Transform(Vectors.Forward, Rotation);
        set => Rotation = Rotations.LookRotation(value, Vectors.Up);
    }

    public Vector3 Right
    {
        get => Vector3.Transform(Vectors.Right, Rotation);
        // Replaces the whole world rotation with the one that carries the world axis to value; the
        // current rotation plays no part. Up does the same.
        set => Rotation = Rotations.FromToRotation(Vectors.Right, value);
    }

    public Vector3 Up
    {
        get => Vector3.Transform(Vectors.Up, Rotation);
        set => Rotation = Rotations.FromToRotation(Vectors.Up, value);
    }

    /// <summary>Row-vector matrix (v * M) from local to world space.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            EnsureWorld();
            return _localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal
    {
        get
        {
            EnsureWorld();
            // The inverse has its own flag because inverting is needed only by some readers;
            // EnsureWorld sets the flag whenever the forward matrix changes.
            if (_inverseDirty)
            {
                // A scale of zero on some axis leaves no inverse. Identity then stands in, so
                // points pass through unchanged instead of becoming NaN.
                if (!Matrix4x4.Invert(_localToWorld, out _worldToLocal))
                {
                    _worldToLocal = Matrix4x4.Identity;
                }
                _inverseDirty = false;
            }
            return _worldToLocal;
        }
    }

    /// <summary>Changes whenever the world pose or scale changes, also through an ancestor.</summary>
    public long PoseVersion
    {
        // The number moves on recomputing, not on writing: three writes followed by one read give
        // one new version. Compare for inequality with a remembered value.
        get
        {
            EnsureWorld();
            return _poseVersion;
        }
    }

    public int SiblingIndex
    {
        // Roots are listed in the scene as game objects, children in the parent as transforms,
        // hence the two lookups. Both are linear searches.
        get => _parent is not null ? _parent._children.IndexOf(this) : GameObject.OwnerScene.Roots.IndexOf(GameObject);
        set
        {
            if (_parent is not null)
            {
                Move(_parent._children, this, value);
            }
            else
            {
                Move(GameObject.OwnerScene.Roots, GameObject, value);
            }
        }
    }

    public Transform GetChild(int index) => _children[index];

    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>
    /// Move clamps the oversized index to the end of the list.
    /// </summary>
    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>
    /// The walk starts at this transform, so it counts as a child of itself; SetParent relies on
    /// that to refuse an object as its own parent.
    /// </summary>
    public bool IsChildOf(Transform ancestor)
    {
        for (Transform? t = this; t is not null; t = t._parent)
        {
            if (t == ancestor)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Moves this transform under parent (or to the root of its scene). With worldPositionStays the
    /// world pose is kept, else the local one. Refused for a parent inside this subtree.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == _parent)
        {
            return;
        }
        // A parent inside this subtree would close a loop, and the walks up the chain in Root and
        // EnsureWorld would not end.
        if (parent is not null && (parent.IsChildOf(this) || parent.GameObject.IsDestroyed))
        {
            Log.Error($"SetParent: \"{parent.GameObject.Name}\" cannot become the parent of \"{GameObject.Name}\"");
            return;
        }
        Vector3 position = default;
        Quaternion rotation = default;
        Vector3 scale = default;
        // Must be read before the links change, because a dirty transform computes its world pose
        // through its current parent.
        if (worldPositionStays)
        {
            position = Position;
            rotation = Rotation;
            scale = LossyScale;
        }
        GameObject owner = GameObject;
        Scene oldScene = owner.OwnerScene;
        if (_parent is not null)
        {
            _parent._children.Remove(this);
        }
        else
        {
            oldScene.Roots.Remove(owner);
        }
        _parent = parent;
        // Without a parent the object stays in its own scene and becomes one of its roots.
        Scene newScene = parent?.GameObject.OwnerScene ?? oldScene;
        if (parent is not null)
        {
            parent._children.Add(this);
        }
        else
        {
            newScene.Roots.Add(owner);
        }
        if (newScene != oldScene)
        {
            owner.SetSceneOfTree(newScene);
        }
        if (worldPositionStays)
        {
            // Divides the old world scale by the new parent's: 6 under a parent of 2 becomes local
            // 3. The fields are written directly so that one MarkDirty below covers them all.
            Vector3 parentScale = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), Divide(scale.Z, parentScale.Z));
            _localRotation = parent is null ? rotation : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rotation);
            _localPosition = parent is null ? position : Vector3.Transform(position, parent.WorldToLocal);
        }
        // Forced because the transform may already be dirty, and its watchers must still hear of
        // the new parent.
        MarkDirty(force: true);
        // Awakes the tree only when it crosses from a scene that is not live into a live one;
        // moves between two live scenes do not repeat it.
        if (newScene.IsLive && !oldScene.IsLive)
        {
            owner.AwakeTree();
        }
        owner.RefreshActive();
    }

    /// <summary>The descendant at a path of child names separated by '/', e.g. "Body/Arm/Hand"; null if absent.</summary>
    public Transform? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        Transform current = this;
        foreach (Range range in path.AsSpan().Split('/'))
        {
            ReadOnlySpan<char> name = path.AsSpan(range);
            // Empty parts are skipped, so "Body//Arm" equals "Body/Arm" and an empty path returns
            // this transform.
            if (name.IsEmpty)
            {
                continue;
            }
            Transform? next = null;
            // The first sibling with the name is taken and the search does not back up: if it
            // lacks the next part, the result is null even when a later namesake has it.
            foreach (Transform child in current._children)
            {
                if (name.SequenceEqual(child.GameObject.Name))
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
            {
                return null;
            }
            current = next;
        }
        return current;
    }

    /// <summary>The first descendant so named, depth-first in sibling order, inactive ones included.</summary>
    public Transform? FindDeep(string name)
    {
        // Each child is tested before its own subtree, and that subtree before the next sibling.
        // This transform itself is not tested.
        foreach (Transform child in _children)
        {
            if (child.GameObject.Name == name)
            {
                return child;
            }
            Transform? found = child.FindDeep(name);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, WorldToLocal);

    /// <summary>Rotates a direction into world space, ignoring scale.</summary>
    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, Rotation);

    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(Rotation));

    /// <summary>Maps a vector into world space with rotation and scale, ignoring position.</summary>
    public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, LocalToWorld);

    public Vector3 InverseTransformVector(Vector3 vector) => Vector3.TransformNormal(vector, WorldToLocal);

    /// <summary>Turns +Z towards point, keeping +Y towards up (world up by default).</summary>
    public void LookAt(Vector3 point, Vector3? up = null)
    {
        Vector3 direction = point - Position;
        // Closer than about 1e-6 units there is no usable direction, so the rotation stays as it
        // is.
        if (direction.LengthSquared() > 1e-12f)
        {
            Rotation = Rotations.LookRotation(direction, up ?? Vectors.Up);
        }
    }

    public void LookAt(Transform target, Vector3? up = null) => LookAt(target.Position, up);

    public void Rotate(Vector3 eulerDegrees, Space space = Space.Self)
    {
        Quaternion delta = Rotations.Euler(eulerDegrees);
        // Delta on the right turns about the object's own axes; on the left, in the other branch,
        // it turns about the world axes and the Rotation setter converts the result to local.
        if (space == Space.Self)
        {
            LocalRotation = _localRotation * delta;
        }
        else
        {
            Rotation = delta * Rotation;
        }
    }

    public void Rotate(Vector3 axis, float degrees, Space space = Space.Self)
    {
        Quaternion delta = Rotations.AngleAxis(degrees, axis);
        if (space == Space.Self)
        {
            LocalRotation = _localRotation * delta;
        }
        else
        {
            Rotation = delta * Rotation;
        }
    }

    /// <summary>
    /// Moves in world units in both modes: Self only turns the translation by the rotation, so
    /// scale does not lengthen the step.
    /// </summary>
    public void Translate(Vector3 translation, Space space = Space.Self) =>
        Position += space == Space.Self ? TransformDirection(translation) : translation;

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void SetLocalPose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        _localPosition = position;
        _localRotation = Quaternion.Normalize(rotation);
        _localScale = scale;
        MarkDirty();
    }

    /// <summary>
    /// The destination needs room for ChildCount entries, or CopyTo throws. The copy lets a caller
    /// loop while the child list changes.
    /// </summary>
    internal void CopyChildrenTo(Transform[] destination) => _children.CopyTo(destination);

    /// <summary>
    /// Only cuts the link: the child is not added to a scene's roots, and its cached world values
    /// are not marked dirty.
    /// </summary>
    internal void RemoveChild(Transform child)
    {
        _children.Remove(child);
        child._parent = null;
    }

    /// <summary>Links a child without any callback or pose change; for building copies outside live scenes.</summary>
    internal void AdoptQuietly(Transform child)
    {
        // Expects the child to be a root, since it is taken out of the scene's root list and no
        // former parent's list is touched.
        child.GameObject.OwnerScene.Roots.Remove(child.GameObject);
        child._parent = this;
        _children.Add(child);
        child.MarkDirty(force: true);
    }

    /// <summary>
    /// Stops at a transform that is already dirty, so repeated writes cost little and watchers are
    /// told once until the pose is read again. Force skips that test for this transform only, not
    /// for its children.
    /// </summary>
    private void MarkDirty(bool force = false)
    {
        if (_worldDirty && !force)
        {
            return;
        }
        _worldDirty = true;
        // The flag is set first, so a watcher that reads this transform's pose in the callback
        // gets recomputed values.
        NotifyWatchers();
        for (int i = 0; i < _children.Count; i++)
        {
            _children[i].MarkDirty();
        }
    }

    /// <summary>Starts telling <paramref name="watcher"/> of pose and layer changes; it reads the pose once now, so the next change is told.</summary>
    internal void Watch(ITransformWatcher watcher)
    {
        (_watchers ??= []).Add(watcher);
        EnsureWorld();
    }

    /// <summary>
    /// Watch does not check for duplicates and this removes one entry, so calls must be paired.
    /// </summary>
    internal void Unwatch(ITransformWatcher watcher) => _watchers?.Remove(watcher);

    internal void NotifyWatchers()
    {
        if (_watchers is null)
        {
            return;
        }
        // Counting by index tolerates a callback that changes the watcher list, where foreach
        // would throw.
        for (int i = 0; i < _watchers.Count; i++)
        {
            _watchers[i].TransformChanged();
        }
    }

    private void EnsureWorld()
    {
        if (!_worldDirty)
        {
            return;
        }
        // With row vectors the left factor applies first: scale, then rotation, then the
        // translation written into the last row.
        Matrix4x4 local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation);
        local.Translation = _localPosition;
        if (_parent is null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
            _lossyScale = _localScale;
        }
        else
        {
            // Recurses up to the nearest clean ancestor, so a clean transform has clean parents.
            // Example: local (1,0,0) under an unrotated parent at (10,0,0) with scale 2 lands at
            // (12,0,0).
            _parent.EnsureWorld();
            _localToWorld = local * _parent._localToWorld;
            // Quaternions combine parent first, the reverse of the matrix line above. Normalizing
            // keeps rounding errors from building up down a deep chain.
            _worldRotation = Quaternion.Normalize(_parent._worldRotation * _localRotation);
            _lossyScale = _parent._lossyScale * _localScale;
        }
        _worldDirty = false;
        _inverseDirty = true;
        _poseVersion = Interlocked.Increment(ref s_versionCounter);
    }

    /// <summary>
    /// A divisor near zero returns the world scale undivided, which keeps infinities and NaN out of
    /// the local scale.
    /// </summary>
    private static float Divide(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    /// <summary>
    /// The index is the final position, counted after removal: moving A to 1 in [A, B, C] gives [B,
    /// A, C]. An item not in the list is ignored.
    /// </summary>
    private static void Move<T>(List<T> list, T item, int index)
    {
        int current = list.IndexOf(item);
        if (current < 0)
        {
            return;
        }
        list.RemoveAt(current);
        // The count is already one lower here, so clamping to it allows an insert at the very end.
        list.Insert(Math.Clamp(index, 0, list.Count), item);
    }
}
