/*
 * Runs scene props in a headless world. One test registers the pottery templates, stands a pot at
 * the origin and moves a kinematic hunter through it, stepping the world so that contacts are
 * reported. The other calls a room's prop placement directly, with map data that names no props.
 * Both put a map controller with its own data into the world first, and disposing the world ends
 * each test.
 */
using System.Numerics;
using Hunt.Content.Props;
using Hunt.Engine;
using Hunt.Engine.Assets;
using Hunt.Game.Characters;
using Hunt.Game.Data;
using Hunt.Game.World;

using Hunt.Game.Tests.World;

namespace Hunt.Content.Tests.World;

public sealed class PotteryTests : IDisposable
{
    private readonly HeadlessWorld m_World = new();

    public PotteryTests()
    {
        Log.ConsoleEnabled = false;
        PotteryTemplates.Register();
    }

    public void Dispose() => m_World.Dispose();

    [Fact]
    public void APotOfTheBundleBreaksWhenTheHunterWalksIntoItAndDropsNothingOutsideAMission()
    {
        int[] props = [10101, 10102];
        var map = new GameObject("OnGame").AddComponent<MapController>();
        // Gives each prop a weight of one, so two ids yield the weights [1, 1] and both lists keep
        // the same length.
        map.m_MapData = new MapDataSubJson { SceneProps = props, ScenePropWeights = [.. props.Select(_ => 1)] };
        var pot = GameObject.Instantiate(TemplateRegistry.Build("pottery_2", "pottery_2")).GetComponent<ScenePropBase>()!;
        var hunter = new GameObject(MapLayers.PlayerRootTag) { Tag = MapLayers.PlayerRootTag };
        hunter.AddComponent<CapsuleCollider>();
        hunter.AddComponent<Rigidbody>().IsKinematic = true;
        // Starts five units from the pot, so the first two steps pass without contact.
        hunter.Transform.Position = new Vector3(0f, 0f, 5f);
        m_World.Step(2);

        // Goes in, out and in again with three steps at each stop, so the assertions see the pot
        // after a repeated contact.
        hunter.Transform.Position = Vector3.Zero;
        m_World.Step(3);
        hunter.Transform.Position = new Vector3(0f, 0f, 5f);
        m_World.Step(3);
        hunter.Transform.Position = Vector3.Zero;
        m_World.Step(3);

        Assert.True(pot.m_IsDrop);
        Assert.False(pot.m_PropBase!.ActiveSelf);
        Assert.True(pot.m_PropDrop!.ActiveSelf);
        Assert.Empty(GameObject.FindAll<DropItem>());
    }

    [Fact]
    public void AMapWithoutScenePropsPlacesNoPots()
    {
        var map = new GameObject("OnGame").AddComponent<MapController>();
        map.m_MapData = new MapDataSubJson();
        var room = new GameObject("Room").AddComponent<RoomBase>();
        var points = new GameObject("PropPoints");
        points.Transform.SetParent(room.Transform, false);
        for (int i = 0; i < 20; i++)
        {
            new GameObject("P").Transform.SetParent(points.Transform, false);
        }
        // Twenty points are on offer, so an empty result comes from the map data and not from a
        // lack of places.
        room.m_RoomPropPointParent = points.Transform;

        room.InitRoomProp();

        Assert.Equal(0, room.m_RoomPropParent!.ChildCount);
    }
}
