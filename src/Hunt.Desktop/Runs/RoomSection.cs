using System.Text.Json;
using Hunt.Game.Core;
using Hunt.Game.Flow;
using Hunt.Game.Net.Client;
using Hunt.Game.Net.Rooms;

namespace Hunt.Desktop.Runs;

/// <summary>
/// "room": the run's part in a room at its last frame ("host" while its own room is open,
/// "member" while connected to another's, else "solo"), and every player it met there, its own
/// included, in the order the host numbered them. A player who left stays listed: a peer that
/// ends first closes its connection before the others write their reports. "lobby" is the mission
/// lobby the run was in at its last frame, with its members' names in the lobby's order (the leader
/// first), or null outside one.
/// </summary>
public sealed class RoomSection : RunReportSection
{
    private readonly Dictionary<int, string> m_met = [];
    private string m_role = "solo";
    private (sbyte Uuid, List<int> Members)? m_lobby;

    public override void AfterFrame()
    {
        var app = OrvNetApp.app;
        bool connected = app?.networkInterface() is { connected: true };
        m_role = NetServerService.Instance?.IsConnected() == true ? "host" : connected ? "member" : "solo";
        if (connected)
        {
            foreach (var (id, entity) in app!.entities)
            {
                m_met[id] = entity.userName;
            }
        }
        m_lobby = GameController.Instance?.m_CurrentMissionNetSubData is { } lobby ? (lobby.UUID, [.. lobby.AllPlayerEId]) : null;
    }

    public override void Write(Utf8JsonWriter json)
    {
        json.WriteStartObject("room");
        json.WriteString("role", m_role);
        json.WriteStartArray("players");
        foreach (var (_, name) in m_met.OrderBy(p => p.Key))
        {
            json.WriteStringValue(name);
        }
        json.WriteEndArray();
        if (m_lobby is not { } lobby)
        {
            json.WriteNull("lobby");
        }
        else
        {
            json.WriteStartObject("lobby");
            json.WriteNumber("uuid", lobby.Uuid);
            json.WriteStartArray("members");
            foreach (int eid in lobby.Members)
            {
                json.WriteStringValue(m_met.GetValueOrDefault(eid) ?? eid.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        json.WriteEndObject();
    }
}
