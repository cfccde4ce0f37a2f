using System.Numerics;
using System.Reflection;
using Hunt.Content.Build;
using Hunt.Content.Scenes;
using Hunt.Content.Tables;
using Hunt.Engine;
using Hunt.Game.Data;
using Hunt.Game.World;

using Hunt.Game.Tests.World;

namespace Hunt.Content.Tests.World;

/// <summary>
/// A headless engine holding one mission scene of the shipped content (its room kit, "StaticRoom",
/// "NavMesh", "MapCatch") and a map controller on the shipped map row (without its pots), ready to build a dungeon.
/// </summary>
public sealed class DungeonFixture : IDisposable
{
    private static readonly Lazy<TableSet> s_Tables = new(() =>
    {
        string folder = typeof(BuilderCommand).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == BuilderCommand.SourceMetadataKey).Value!;
        var errors = new List<BuildError>();
        var set = TableStep.ReadSources(folder, errors);
        Assert.Empty(errors);
        return set;
    });

    private readonly HeadlessWorld m_World = new();

    private static readonly Func<string, RoomPrefSubJsonData?> DefaultRoomRows = MapController.RoomRowLookup;

    public DungeonFixture(string scene, int missionType, int seed)
    {
        Log.ConsoleEnabled = false;
        MapController.m_MapNetData = null;
        MapController.RoomRowLookup = name => Tables.RoomPrefs.Attribute.FirstOrDefault(r => r.SceneName == name);
        MissionScene.Build(scene);
        Map = new GameObject("OnGame").AddComponent<MapController>();
        // No bundles are open here: the rooms place no breakable pots rather than fail to make them.
        var row = MapRow(scene).Clone();
        row.SceneProps = [];
        row.ScenePropWeights = [];
        Map.m_MapData = row;
        Map.m_DefaultMissionType = missionType;
        GameRandom.Seed(seed);
    }

    public static TableSet Tables => s_Tables.Value;

    public MapController Map { get; }

    /// <summary>The scene's own map row: the first naming it (the starter's graveyard reuses a scene with fewer monsters).</summary>
    public static MapDataSubJson MapRow(string scene) => Tables.MapData.Attribute.First(m => m.MapName == scene);

    public void Step(int frames = 1)
    {
        m_World.Step(frames);
    }

    public RoomKind KindOf(RoomBase room) =>
        room == Map.m_Rooms[0] ? RoomKind.Start : Map.m_CanInstanceRoomsInfo!.KindOf(room.m_CurrentRoomIndex);

    public static RoomBox BoxOf(RoomBase room) =>
        RoomBox.Of(room.Transform.Position, room.Transform.Rotation, room.m_BoxCollider!.Center, room.m_BoxCollider.Size);

    /// <summary>Every placed room by template and rounded pose, for comparing two builds.</summary>
    public List<string> Signature() =>
        [.. Map.m_Rooms.Select(r => $"{r.m_MapName}@{Round(r.Transform.Position)}/{MathF.Round(r.Transform.EulerAngles.Y)}").Order()];

    private static string Round(Vector3 v) => $"{MathF.Round(v.X, 2)},{MathF.Round(v.Y, 2)},{MathF.Round(v.Z, 2)}";

    public void Dispose()
    {
        MapController.m_MapNetData = null;
        MapController.RoomRowLookup = DefaultRoomRows;
        m_World.Dispose();
    }
}
