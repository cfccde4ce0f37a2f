using System.Numerics;
using Hunt.Content.Props;
using Hunt.Engine;
using Hunt.Engine.Assets;
using Hunt.Game.Core;
using Hunt.Game.Data;
using Hunt.Game.World;

namespace Hunt.Content.Tests.World;

public sealed class PotteryTests : IDisposable
{
    private readonly Hunt.Engine.Engine m_Engine = new(new HeadlessPlatform(1.0 / 60.0));

    public PotteryTests()
    {
        Hunt.Engine.Engine.Current = m_Engine;
        Log.ConsoleEnabled = false;
        PotteryTemplates.Register();
    }

    public void Dispose() => m_Engine.Dispose();

    [Theory]
    [InlineData(new[] { 10101, 10102 }, true, 1)]
    [InlineData(new int[0], true, 0)]
    [InlineData(new[] { 10101, 10102 }, false, 0)]
    public void APotTouchedTwiceBreaksOnceAndDropsOneItemOnlyOnAMissionWithProps(int[] props, bool onMission, int drops)
    {
        var game = new GameObject("Game").AddComponent<GameController>();
        game.m_OnMission = onMission;
        var map = new GameObject("OnGame").AddComponent<MapController>();
        map.m_MapData = new MapDataSubJson { SceneProps = props, ScenePropWeights = [.. props.Select(_ => 1)] };
        var pot = GameObject.Instantiate(TemplateRegistry.Build("pottery_2", "pottery_2")).GetComponent<ScenePropBase>()!;
        var hunter = new GameObject(MapLayers.PlayerRootTag) { Tag = MapLayers.PlayerRootTag };
        hunter.AddComponent<CapsuleCollider>();
        hunter.AddComponent<Rigidbody>().IsKinematic = true;
        hunter.Transform.Position = new Vector3(0f, 0f, 5f);
        m_Engine.Step(2);

        hunter.Transform.Position = Vector3.Zero;
        m_Engine.Step(3);
        hunter.Transform.Position = new Vector3(0f, 0f, 5f);
        m_Engine.Step(3);
        hunter.Transform.Position = Vector3.Zero;
        m_Engine.Step(3);

        Assert.True(pot.m_IsDrop);
        Assert.False(pot.m_PropBase!.ActiveSelf);
        Assert.True(pot.m_PropDrop!.ActiveSelf);
        var dropped = GameObject.FindAll<DropItem>();
        Assert.Equal(drops, dropped.Length);
        Assert.All(dropped, d => Assert.Contains(d.m_PropId, props));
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
        room.m_RoomPropPointParent = points.Transform;

        room.InitRoomProp();

        Assert.Equal(0, room.m_RoomPropParent!.ChildCount);
    }
}
