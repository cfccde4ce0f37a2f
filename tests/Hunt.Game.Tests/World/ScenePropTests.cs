/*
 * Plays a breakable pot through a mission: a player body touches it, it breaks, drops at most one
 * item and later disappears. The test enters the mission, replaces the map's prop table, builds
 * the pot and body, then moves the body and steps the engine so that trigger contacts arise from
 * simulation.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Characters;
using Hunt.Game.Tests.Core;
using Hunt.Game.World;

namespace Hunt.Game.Tests.World;

public sealed class ScenePropTests : FlowTestBase
{
    /// <summary>
    /// Builds the smallest pot that can break: a trigger on the root, with the whole and shattered
    /// forms as children. The references must be set before the first step lets the prop react.
    /// </summary>
    private static ScenePropBase Pot()
    {
        var pot = new GameObject("pottery_1");
        pot.AddComponent<SphereCollider>().IsTrigger = true;
        var whole = new GameObject("Whole");
        whole.Transform.SetParent(pot.Transform, false);
        var shards = new GameObject("Shards");
        shards.Transform.SetParent(pot.Transform, false);
        shards.AddComponent<ScenePropPotteryBase>();
        var prop = pot.AddComponent<ScenePropBase>();
        prop.m_PropBase = whole;
        prop.m_PropDrop = shards;
        return prop;
    }

    [Theory]
    [InlineData(new[] { 10001, 10002 }, 1)]
    [InlineData(new int[0], 0)]
    public void APotTouchedTwiceOnAMissionBreaksOnceAndDropsOneItemOfTheMapsTable(int[] props, int drops)
    {
        EnterMission();
        var map = MapController.Instance!.m_MapData!;
        map.SceneProps = props;
        // One equal weight per prop keeps the two arrays the same length, and an empty table gets
        // no weights.
        map.ScenePropWeights = [.. props.Select(_ => 1)];
        var pot = Pot();
        var body = new GameObject(MapLayers.PlayerRootTag) { Tag = MapLayers.PlayerRootTag };
        body.AddComponent<CapsuleCollider>();
        body.AddComponent<Rigidbody>().IsKinematic = true;
        // Touch, leave, touch again: z = 6 takes the body out of the trigger, so the return is a
        // second entry.
        foreach (var z in new[] { 0f, 6f, 0f })
        {
            body.Transform.Position = new Vector3(0f, 0f, z);
            Step(3);
        }

        Assert.True(pot.m_IsDrop);
        Assert.False(pot.m_PropBase!.ActiveSelf);
        var dropped = GameObject.FindAll<DropItem>();
        Assert.Equal(drops, dropped.Length);
        Assert.All(dropped, d => Assert.True(props.Contains(d.m_PropId) && d.m_PropCount == 1 && d.m_MonsterId == -1));
        // The extra half second carries the clock past the removal delay.
        StepSeconds(ScenePropBase.DestroySeconds + 0.5f);
        Assert.False(pot.IsAlive());
    }
}
