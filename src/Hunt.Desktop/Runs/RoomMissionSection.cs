using System.Numerics;
using System.Text.Json;
using Hunt.Engine;
using Hunt.Game.Characters;
using Hunt.Game.Core;
using Hunt.Game.Flow;
using Hunt.Game.Net.Rooms;
using Hunt.Game.World;

namespace Hunt.Desktop.Runs;

/// <summary>
/// "room_mission": the last mission this run played in a room, kept after it left (null before
/// one): the lobby's uuid, the dungeon as built here (each room's template index, layer and
/// place, in build order), the lobby's monsters in the order they died here (network id, wall
/// time in Unix milliseconds, place, and the player whose hit reached it last as this copy knows it:
/// the leader hears every hit, a member only its own),
/// and the hunters as this run saw them (place and the animator's layer-0 state), sampled on a shared wall-clock grid so that the reports
/// of several copies line up sample for sample.
/// </summary>
public sealed class RoomMissionSection : RunReportSection
{
    /// <summary>The sampling grid in milliseconds of wall time since the Unix epoch.</summary>
    public const long SampleMilliseconds = 250;

    /// <summary>Ten minutes of samples at most.</summary>
    public const int MaxSamples = 2400;

    private readonly List<(int Index, int Layer, Vector3 Position)> m_rooms = [];
    private readonly List<(int Id, long At, Vector3 Position, string? Killer)> m_deaths = [];
    private readonly List<(long At, List<(string Name, Vector3 Position, string? State)> Hunters)> m_track = [];
    private sbyte? m_uuid;
    private long m_lastSample;

    public override void AfterFrame()
    {
        if (GameController.Instance is not { m_OnMission: true, m_CurrentMissionNetSubData: { } lobby }
            || MapController.Instance is not { m_InitMap: true } map || !map.IsAlive())
        {
            return;
        }
        if (m_uuid != lobby.UUID)
        {
            m_uuid = lobby.UUID;
            m_deaths.Clear();
            m_track.Clear();
        }
        m_rooms.Clear();
        foreach (var room in map.m_Rooms)
        {
            if (room.IsAlive())
            {
                m_rooms.Add((room.m_CurrentRoomIndex, room.m_CurrentLayer, room.Transform.Position));
            }
        }
        long clock = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        foreach (var (id, entity) in NetClientService.Session.m_MonsterEntity)
        {
            if (entity.IsGone && !m_deaths.Exists(d => d.Id == id))
            {
                var monster = entity is MonsterEntity { m_Monster: { } body } && body.IsAlive() ? body : null;
                string? killer = monster is { m_LastStrikerEId: > 0 } ? NetClientService.Session.UserName(monster.m_LastStrikerEId) : null;
                m_deaths.Add((id, clock, monster?.Transform.Position ?? Vector3.Zero, killer));
            }
        }
        long now = clock / SampleMilliseconds * SampleMilliseconds;
        if (now != m_lastSample && m_track.Count < MaxSamples && ActorController.Instance is { } actors)
        {
            m_lastSample = now;
            m_track.Add((now, actors.m_Characters.Where(c => c.IsAlive() && c.m_Entity is not null).Select(Sample).ToList()));
        }
    }

    public override void Write(Utf8JsonWriter json)
    {
        if (m_uuid is not { } uuid)
        {
            json.WriteNull("room_mission");
            return;
        }
        json.WriteStartObject("room_mission");
        json.WriteNumber("uuid", uuid);
        json.WriteStartArray("rooms");
        foreach (var (index, layer, position) in m_rooms)
        {
            json.WriteStartObject();
            json.WriteNumber("index", index);
            json.WriteNumber("layer", layer);
            WriteVector(json, "position", position);
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteStartArray("monster_deaths");
        foreach (var (id, at, position, killer) in m_deaths)
        {
            json.WriteStartObject();
            json.WriteNumber("id", id);
            json.WriteNumber("t", at);
            WriteVector(json, "position", position);
            json.WriteString("killer", killer);
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteStartArray("hunters");
        foreach (var (at, hunters) in m_track)
        {
            json.WriteStartObject();
            json.WriteNumber("t", at);
            foreach (var (name, position, state) in hunters)
            {
                json.WriteStartObject(name);
                WriteVector(json, "position", position);
                json.WriteString("state", state);
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteEndObject();
    }

    private static (string, Vector3, string?) Sample(Character hunter)
    {
        var entity = hunter.m_Entity!;
        string name = NetClientService.Session.UserName(entity.EntityId) ?? entity.UserName;
        // The animator's own state, which a mirror plays from its player's messages (the game's state number is the driving copy's alone).
        string? state = hunter.m_CharacterAnimator?.m_Animator is { } animator ? animator.GetCurrentStateInfo(0).Name : null;
        return (name, hunter.Transform.Position, state);
    }
}
