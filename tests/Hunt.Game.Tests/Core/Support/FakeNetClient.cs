using Hunt.Game.Core;
using Hunt.Game.Net.Rooms;

namespace Hunt.Game.Tests.Core;

/// <summary>A connected session service with a chosen local entity id and entity table; requests land in the seam log.</summary>
public sealed class FakeNetClient(int playerEId) : NetClientService
{
    public bool Connected { get; set; } = true;

    public Dictionary<int, INetWorldEntity> EntityTable { get; } = [];

    public override int PlayerEId => playerEId;

    public override IReadOnlyDictionary<int, INetWorldEntity> Entities => EntityTable;

    public override bool IsConnected() => Connected;

    /// <summary>A lobby of the kill mission led by <paramref name="leader"/> with the given members.</summary>
    public static MissionNetSubData Lobby(sbyte uuid, int leader, params int[] members) => new()
    {
        UUID = uuid,
        MissionId = FlowTestBase.KillMission,
        MainPlayerEId = leader,
        AllPlayerEId = [leader, .. members],
        AllPlayerReadyInfo = [0, .. members.Select(_ => (sbyte)0)],
    };
}
