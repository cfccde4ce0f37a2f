using System.Text.Json;
using Hunt.Engine;
using Hunt.Game.World;

namespace Hunt.Desktop.Runs;

/// <summary>
/// "monsters": every monster the registry held in the last scene, in spawn order, also those
/// already removed: a number in that order, its row id, health, whether it lives and whether its
/// corpse is carved out.
/// </summary>
public sealed class MonstersSection : RunReportSection
{
    private readonly List<(Monster Monster, int Kind, float Health, bool Alive, bool Carved)> m_seen = [];
    private string m_scene = "";

    public override void AfterFrame()
    {
        string scene = SceneManager.ActiveScene.Name;
        if (scene != m_scene)
        {
            m_scene = scene;
            m_seen.Clear();
        }
        foreach (var monster in ActorController.Instance?.m_Monsters ?? [])
        {
            if (monster.IsAlive() && !m_seen.Exists(s => ReferenceEquals(s.Monster, monster)))
            {
                m_seen.Add((monster, 0, 0f, true, false));
            }
        }
        for (int i = 0; i < m_seen.Count; i++)
        {
            var monster = m_seen[i].Monster;
            if (monster.IsAlive() && monster.GameObject.ActiveSelf)
            {
                m_seen[i] = (monster, monster.m_MonsterData.Id, monster.m_MonsterHealthy?.m_CurrentValue ?? 0f, !monster.m_IsDie,
                    monster.m_IsDie && monster.m_CurrentPeelingCount <= 0);
            }
        }
    }

    public override void Write(Utf8JsonWriter json)
    {
        json.WriteStartArray("monsters");
        for (int i = 0; i < m_seen.Count; i++)
        {
            var s = m_seen[i];
            json.WriteStartObject();
            json.WriteNumber("id", i);
            json.WriteNumber("kind", s.Kind);
            json.WriteNumber("health", Math.Round(s.Health, 3));
            json.WriteBoolean("alive", s.Alive);
            json.WriteBoolean("carved", s.Carved);
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }
}
