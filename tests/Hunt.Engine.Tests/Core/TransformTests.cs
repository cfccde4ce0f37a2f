/*
 * Checks the transform hierarchy: world poses worked out from local ones, reparenting, pose
 * versions, sibling order, and the lookups by name, path, component, tag and layer. Tests build
 * small trees with Make, change one node, then read the effect on another node, so that values
 * have to travel through the parent chain. Near compares vectors within a tolerance, while
 * rotations are compared by the angle between them. The engine that holds the objects comes from
 * EngineTestBase, which builds one per test, so names such as "root" can be reused from test to
 * test.
 */
using System.Numerics;
using Hunt.Engine;

namespace Hunt.Engine.Tests.Core;

public sealed class TransformTests : EngineTestBase
{
    /// <summary>
    /// The distance must be strictly below the tolerance, which absorbs the float rounding of
    /// chained rotations; exact equality would fail on them.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    private static Transform Make(string name, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null)
        {
            // Keeps the child's local pose, so a new child sits exactly on its parent even if the
            // parent was already moved. Keeping the world pose instead would give the child a
            // local offset that cancels the parent's pose, and the expected numbers below would no
            // longer hold.
            go.Transform.SetParent(parent, worldPositionStays: false);
        }
        return go.Transform;
    }

    [Fact]
    public void WorldPoseComposesParentScaleRotationAndPosition()
    {
        Transform parent = Make("parent");
        parent.LocalPosition = new Vector3(10f, 0f, 0f);
        parent.LocalRotation = Rotations.Euler(0f, 90f, 0f);
        parent.LocalScale = new Vector3(2f, 2f, 2f);
        Transform child = Make("child", parent);
        child.LocalPosition = new Vector3(0f, 0f, 1f);

        // The child's local (0, 0, 1) is scaled to (0, 0, 2), turned by the 90 degree yaw to (2,
        // 0, 0), then moved by the parent's position to (12, 0, 0).
        Near(new Vector3(12f, 0f, 0f), child.Position);
        Near(Vectors.Right, child.Forward);
        Near(new Vector3(2f, 2f, 2f), child.LossyScale);
        // A transform's own position is the origin in its own space, so only the added (0, 0, 1)
        // remains.
        Near(new Vector3(0f, 0f, 1f), child.InverseTransformPoint(child.Position) + new Vector3(0f, 0f, 1f));
        Near(new Vector3(0f, 0f, 1f), parent.InverseTransformPoint(child.Position));
        // TransformVector applies scale and rotation, giving length 2; TransformDirection on the
        // next line applies rotation alone and keeps length 1.
        Near(Vectors.Right * 2f, parent.TransformVector(Vectors.Forward));
        Near(Vectors.Right, parent.TransformDirection(Vectors.Forward));
    }

    [Fact]
    public void SettingWorldValuesUnderAParent()
    {
        Transform parent = Make("parent");
        parent.Position = new Vector3(1f, 2f, 3f);
        parent.Rotation = Rotations.Euler(0f, 45f, 0f);
        Transform child = Make("child", parent);
        child.Position = new Vector3(5f, 5f, 5f);
        child.Rotation = Rotations.Euler(0f, 0f, 0f);
        Near(new Vector3(5f, 5f, 5f), child.Position);
        Assert.True(Rotations.AngleBetween(Quaternion.Identity, child.Rotation) < 0.01f);
        // The child has no world rotation under a parent turned by 45 degrees, so its local
        // rotation must be the opposite turn, -45.
        Assert.True(Rotations.AngleBetween(Rotations.Euler(0f, -45f, 0f), child.LocalRotation) < 0.01f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ReparentKeepsWorldOrLocalPose(bool worldPositionStays)
    {
        Transform a = Make("a");
        a.Position = new Vector3(0f, 5f, 0f);
        a.Rotation = Rotations.Euler(0f, 90f, 0f);
        Transform b = Make("b");
        b.Position = new Vector3(1f, 1f, 1f);
        b.Rotation = Rotations.Euler(0f, 30f, 0f);
        b.SetParent(a, worldPositionStays);
        if (worldPositionStays)
        {
            Near(new Vector3(1f, 1f, 1f), b.Position);
            Assert.True(Rotations.AngleBetween(Rotations.Euler(0f, 30f, 0f), b.Rotation) < 0.01f);
        }
        else
        {
            Near(new Vector3(1f, 1f, 1f), b.LocalPosition);
            // The unchanged local (1, 1, 1) is now read through a: the 90 degree yaw turns it to
            // (1, 1, -1), and a's height of 5 lifts it to (1, 6, -1).
            Near(a.TransformPoint(new Vector3(1f, 1f, 1f)), b.Position);
        }
        Assert.Same(a, b.Parent);
        // Gaining a parent must also take the object off the scene's list of roots, or it would be
        // reachable both as a root and as a child.
        Assert.DoesNotContain(b.GameObject, SceneManager.ActiveScene.RootObjects);
    }

    [AllowLoggedError("cannot become the parent of")]
    [Fact]
    public void ReparentIntoOwnSubtreeIsRefused()
    {
        Transform a = Make("a");
        Transform b = Make("b", a);
        // b is already below a, so accepting this would close a loop in the parent chain. The call
        // logs one error and leaves a without a parent instead of throwing.
        a.SetParent(b);
        Assert.Null(a.Parent);
        Assert.Single(Errors);
    }

    [Fact]
    public void PoseVersionChangesThroughAncestorsOnly()
    {
        Transform root = Make("root");
        Transform child = Make("child", root);
        Transform other = Make("other");
        long childVersion = child.PoseVersion;
        long otherVersion = other.PoseVersion;
        // Reading the version twice without a change in between must give the same number,
        // otherwise the inequality checks below would prove nothing.
        Assert.Equal(childVersion, child.PoseVersion);
        root.LocalPosition = new Vector3(1f, 0f, 0f);
        Assert.NotEqual(childVersion, child.PoseVersion);
        Assert.Equal(otherVersion, other.PoseVersion);
        childVersion = child.PoseVersion;
        root.LocalScale = new Vector3(2f, 1f, 1f);
        // Two writes in a row without a read between them must still leave the child's version
        // different from the one taken before both.
        root.LocalScale = new Vector3(3f, 1f, 1f);
        Assert.NotEqual(childVersion, child.PoseVersion);
    }

    [Fact]
    public void SiblingOrderAndLookupsByNameAndPath()
    {
        Transform root = Make("root");
        Transform a = Make("A", root);
        Transform b = Make("B", root);
        Transform c = Make("C", root);
        Transform deep = Make("Hand", Make("Arm", b));
        c.SetAsFirstSibling();
        Assert.Equal(["C", "A", "B"], root.Children.Select(t => t.GameObject.Name));
        // The index counts places after the move: from C, A, B, putting A at 2 gives C, B, A.
        a.SiblingIndex = 2;
        Assert.Equal(["C", "B", "A"], root.Children.Select(t => t.GameObject.Name));
        Assert.Equal(2, a.SiblingIndex);
        a.SetAsFirstSibling();
        // B is already last once A has moved to the front, so this call must leave the order A, C,
        // B as it is.
        b.SetAsLastSibling();
        Assert.Equal(["A", "C", "B"], root.Children.Select(t => t.GameObject.Name));

        Assert.Same(deep, root.Find("B/Arm/Hand"));
        // Find follows the path one child at a time, so skipping "Arm" finds nothing, while
        // FindDeep reaches "Hand" at any depth from the name alone.
        Assert.Null(root.Find("B/Hand"));
        Assert.Same(deep, root.FindDeep("Hand"));
        Assert.Same(root, deep.Root);
        // Transform.Find still returns an inactive object, but GameObject.Find skips it by name
        // and by path until it is active again.
        deep.GameObject.SetActive(false);
        Assert.Same(deep, root.Find("B/Arm/Hand"));
        Assert.Null(GameObject.Find("Hand"));
        Assert.Null(GameObject.Find("root/B/Arm/Hand"));
        deep.GameObject.SetActive(true);
        Assert.Same(deep.GameObject, GameObject.Find("Hand"));
        Assert.Same(deep.GameObject, GameObject.Find("root/B/Arm/Hand"));
    }

    [Fact]
    public void LookAtRotateAndTranslate()
    {
        Transform t = Make("t");
        t.Position = new Vector3(0f, 0f, 0f);
        t.LookAt(new Vector3(10f, 0f, 0f));
        Near(Vectors.Right, t.Forward);
        // Without a space argument the move follows the transform's own axes: forward points along
        // +X after LookAt, so 2 units lead to (2, 0, 0). Space.World below ignores the rotation
        // and adds 1 to Z.
        t.Translate(Vectors.Forward * 2f);
        Near(new Vector3(2f, 0f, 0f), t.Position);
        t.Translate(Vectors.Forward, Space.World);
        Near(new Vector3(2f, 0f, 1f), t.Position);
        t.Rotate(new Vector3(0f, 90f, 0f));
        Near(Vectors.Back, t.Forward);
        t.Forward = Vectors.Left;
        Near(Vectors.Left, t.Forward);
        t.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        // The angles must read back in the form they were set; (180, 0, 180) is the same rotation
        // but would fail. The wider tolerance is in degrees.
        Near(new Vector3(0f, 180f, 0f), t.LocalEulerAngles, 0.01f);
    }

    [Fact]
    public void ComponentLookupsAcrossTheHierarchy()
    {
        Transform root = Make("root");
        Transform child = Make("child", root);
        Transform grandchild = Make("grandchild", child);
        var camera = grandchild.GameObject.AddComponent<Camera>();
        var light = root.GameObject.AddComponent<Light>();
        Assert.Same(camera, root.GameObject.GetComponentInChildren<Camera>());
        Assert.Same(light, grandchild.GameObject.GetComponentInParent<Light>());
        Assert.True(grandchild.GameObject.TryGetComponent(out Camera _));
        Assert.Single(root.GameObject.GetComponentsInChildren<Transform>(), t => t == grandchild);
        // Only the middle object is switched off, yet the camera on the grandchild must drop out
        // of the default search too, because activity depends on the ancestors.
        child.GameObject.SetActive(false);
        Assert.Null(root.GameObject.GetComponentInChildren<Camera>());
        Assert.Same(camera, root.GameObject.GetComponentInChildren<Camera>(includeInactive: true));
        Assert.Equal(3, root.GameObject.GetComponentsInChildren<Transform>(includeInactive: true).Length);
        Assert.Single(root.GameObject.GetComponentsInChildren<Transform>());
    }

    [Fact]
    public void TagsLayersAndGlobalFinds()
    {
        var player = new GameObject("Player") { Tag = "Player" };
        player.Layer = 8;
        Layers.SetName(8, "Character");
        var cam = new GameObject("Cam").AddComponent<Camera>();
        Assert.Same(player, GameObject.FindWithTag("Player"));
        Assert.True(player.CompareTag("Player"));
        Assert.Equal(8, Layers.Index("Character"));
        Assert.Equal(-1, Layers.Index("Nope"));
        Assert.Equal("Character", Layers.NameOf(8));
        // The shift binds first, so this is 256 | 1 = 257: bit 8 for "Character" and bit 0 for
        // "Default". The unknown name adds no bit.
        Assert.Equal(1 << 8 | 1, LayerMask.GetMask("Character", "Default", "Nope").Value);
        Assert.True(LayerMask.All.Contains(31));
        Assert.Same(cam, GameObject.FindFirst<Camera>());
        Assert.Single(GameObject.FindAll<Camera>());
        // Layers are bits of a 32-bit mask, so 31 is the last valid index and 32 must throw.
        Assert.Throws<ArgumentOutOfRangeException>(() => player.Layer = 32);
        Layers.Reset();
    }
}
