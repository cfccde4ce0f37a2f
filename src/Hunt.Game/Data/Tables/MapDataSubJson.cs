namespace Hunt.Game.Data.Tables;

/// <summary>One map ("MapData"): its scene, spawn lists, layout size and prop drops. Shared, never copied.</summary>
public sealed class MapDataSubJson
{
    /// <summary>The map in force in the city.</summary>
    public const int CityMapId = 1001;

    /// <summary>Scene-name prefix that makes a loaded scene a mission map.</summary>
    public const string MissionScenePrefix = "GameScene_";

    public int Id;
    public int[] SpawnBossIds = [];
    public int[] BossCountGroup = [];
    public int[] SpawnMonsterIds = [];
    public int[] SpawnMonsterWeights = [];
    public int[] MonsterCountGroup = [];
    public string MapName = "";
    public int RoomCountMax;
    public int MainRoomLayer;
    public int[] ScenePropWeights = [];
    public int[] SceneProps = [];
    public int NameId;
    public int DescribeId;

    public MapDataSubJson Clone()
    {
        var copy = (MapDataSubJson)MemberwiseClone();
        copy.SpawnBossIds = (int[])SpawnBossIds.Clone();
        copy.BossCountGroup = (int[])BossCountGroup.Clone();
        copy.SpawnMonsterIds = (int[])SpawnMonsterIds.Clone();
        copy.SpawnMonsterWeights = (int[])SpawnMonsterWeights.Clone();
        copy.MonsterCountGroup = (int[])MonsterCountGroup.Clone();
        copy.ScenePropWeights = (int[])ScenePropWeights.Clone();
        copy.SceneProps = (int[])SceneProps.Clone();
        return copy;
    }
}
