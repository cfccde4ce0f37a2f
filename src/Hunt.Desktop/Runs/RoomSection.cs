using System.Text.Json;
using Hunt.Game.Net.Client;
using Hunt.Game.Net.Rooms;

namespace Hunt.Desktop.Runs;

/// <summary>
/// "room": the part the run played in a room, as it stood at the last frame: "host" while its own
/// room is open, "member" while connected to another's, else "solo"; and the names of the players
/// the client knows (its own included), by entity id.
/// </summary>
public sealed class RoomSection : RunReportSection
{
    private readonly List<(int Id, string Name)> m_players = [];
    private string m_role = "solo";

    public override void AfterFrame()
    {
        var app = OrvNetApp.app;
        bool connected = app?.networkInterface() is { connected: true };
        m_role = NetServerService.Instance?.IsConnected() == true ? "host" : connected ? "member" : "solo";
        m_players.Clear();
        if (connected)
        {
            foreach (var (id, entity) in app!.entities)
            {
                m_players.Add((id, entity.userName));
            }
            m_players.Sort(static (a, b) => a.Id.CompareTo(b.Id));
        }
    }

    public override void Write(Utf8JsonWriter json)
    {
        json.WriteStartObject("room");
        json.WriteString("role", m_role);
        json.WriteStartArray("players");
        foreach (var (_, name) in m_players)
        {
            json.WriteStringValue(name);
        }
        json.WriteEndArray();
        json.WriteEndObject();
    }
}
