using System.Text.Json;
using Hunt.Engine;
using Hunt.Game.World;

namespace Hunt.Desktop.Runs;

/// <summary>
/// "map": the dungeon of the scene the run ended in (null without one): its scene, the run's
/// seed (null when none was given), each room's kind and layer in build order, and how many doors
/// lead to a room.
/// </summary>
public sealed class MapSection(int? seed) : RunReportSection
{
    private readonly List<(string Kind, int Layer)> m_rooms = [];
    private string? m_scene;
    private int m_doorsOpen;

    public override void AfterFrame()
    {
        if (MapController.Instance is not { m_InitMap: true, m_CanInstanceRoomsInfo: { } info } map || !map.IsAlive())
        {
            m_scene = null;
            return;
        }
        m_scene = SceneManager.ActiveScene.Name;
        m_rooms.Clear();
        for (int i = 0; i < map.m_Rooms.Count; i++)
        {
            var room = map.m_Rooms[i];
            if (room.IsAlive())
            {
                m_rooms.Add((i == 0 ? nameof(RoomKind.Start) : info.KindOf(room.m_CurrentRoomIndex).ToString(), room.m_CurrentLayer));
            }
        }
        m_doorsOpen = map.m_Doors.Count(d => d.IsAlive() && d.m_CanOpen);
    }

    public override void Write(Utf8JsonWriter json)
    {
        if (m_scene is null)
        {
            json.WriteNull("map");
            return;
        }
        json.WriteStartObject("map");
        json.WriteString("scene", m_scene);
        if (seed is { } value)
        {
            json.WriteNumber("seed", value);
        }
        else
        {
            json.WriteNull("seed");
        }
        json.WriteStartArray("rooms");
        foreach (var (kind, layer) in m_rooms)
        {
            json.WriteStartObject();
            json.WriteString("kind", kind);
            json.WriteNumber("layer", layer);
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteNumber("doors_open", m_doorsOpen);
        json.WriteEndObject();
    }
}
