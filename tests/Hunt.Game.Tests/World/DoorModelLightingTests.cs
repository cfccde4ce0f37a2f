/*
 * Checks that the animated door model takes over the lightmap index and scale-offset of the static
 * leaves, paired by their order. Door builds both models, a world step makes the door produce
 * m_ShowModel, and the tests read the renderers of that copy. When the renderer counts differ,
 * nothing is carried over and a warning names both models.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Tests.Data;
using Hunt.Game.World;

namespace Hunt.Game.Tests.World;

public sealed class DoorModelLightingTests : IDisposable
{
    private readonly HeadlessWorld m_World = new();

    public void Dispose() => m_World.Dispose();

    /// <summary>
    /// The result of the light callback is dropped, so it has to change the renderer in place.
    /// </summary>
    private static GameObject Leaves(GameObject root, int count, Func<int, MeshRenderer, MeshRenderer>? light = null)
    {
        for (int i = 0; i < count; i++)
        {
            var leaf = new GameObject(i == 0 ? "Leaf_L" : "Leaf_R");
            leaf.Transform.SetParent(root.Transform, false);
            var renderer = leaf.AddComponent<MeshRenderer>();
            light?.Invoke(i, renderer);
        }
        return root;
    }

    private static DoorModel Door(int copyLeaves)
    {
        var door = new GameObject("Door_01").AddComponent<DoorModel>();
        // Leaf 0 gets index 3 and offset 0, leaf 1 gets index 4 and offset 0.1, so swapped or
        // repeated pairs fail the assertions.
        var self = Leaves(new GameObject("Door_Static"), 2, (i, r) =>
        {
            r.LightmapIndex = 3 + i;
            r.LightmapScaleOffset = new Vector4(0.25f, 0.5f, 0.1f * i, 0.75f);
            return r;
        });
        self.Transform.SetParent(door.Transform, false);
        door.m_SelfModel = self;
        door.m_Prefab = Leaves(GameObject.CreateTemplate("Door_Animated"), copyLeaves);
        return door;
    }

    [Fact]
    public void TheAnimatedCopyTakesTheStaticLeavesLightMapsPieceForPiece()
    {
        var door = Door(copyLeaves: 2);
        m_World.Step();

        var copy = door.m_ShowModel!.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        Assert.Equal([3, 4], copy.Select(r => r.LightmapIndex));
        Assert.Equal([new Vector4(0.25f, 0.5f, 0f, 0.75f), new Vector4(0.25f, 0.5f, 0.1f, 0.75f)], copy.Select(r => r.LightmapScaleOffset));
    }

    [Fact]
    public void ACopyThatDoesNotMatchTheStaticModelKeepsItsOwnLightingAndSaysSo()
    {
        using var logged = new LogCapture();
        var door = Door(copyLeaves: 1);
        m_World.Step();

        var copy = Assert.Single(door.m_ShowModel!.GetComponentsInChildren<MeshRenderer>(includeInactive: true));
        // One copied leaf faces two static ones; index -1 shows that not even the first pair was
        // carried over.
        Assert.Equal(-1, copy.LightmapIndex);
        Assert.Equal(new Vector4(1f, 1f, 0f, 0f), copy.LightmapScaleOffset);
        Assert.True(logged.Contains(LogLevel.Warning, "Door_Static----Door_Animated :   门模型数不一致"), string.Join("\n", logged.Lines));
    }
}
