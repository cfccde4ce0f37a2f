using System.Numerics;
using System.Text.Json;
using Hunt.Engine;
using Hunt.Game.Characters;
using Hunt.Game.Core;
using Hunt.Game.World;

namespace Hunt.Desktop.Runs;

/// <summary>
/// "player": the local player of the actor registry at the end of the run (null without one):
/// where it stands, where it was placed in this scene, its health, stamina and state name (each
/// null while the character has no such gauge or state).
/// </summary>
public sealed class PlayerSection : RunReportSection
{
    private Character? m_player;
    private string m_scene = "";
    private Vector3 m_start;

    public override void AfterFrame()
    {
        Character? player = ActorController.Instance?.m_Player;
        if (!player.IsAlive())
        {
            return;
        }
        string scene = SceneManager.ActiveScene.Name;
        if (!ReferenceEquals(player, m_player) || scene != m_scene)
        {
            m_player = player;
            m_scene = scene;
            m_start = player.Transform.Position;
        }
    }

    public override void Write(Utf8JsonWriter json)
    {
        if (!m_player.IsAlive())
        {
            json.WriteNull("player");
            return;
        }
        json.WriteStartObject("player");
        WriteVector(json, "position", m_player.Transform.Position);
        WriteVector(json, "start_position", m_start);
        WriteGauge(json, "health", m_player.m_CharacterHealthy);
        WriteGauge(json, "stamina", m_player.m_CharacterEndurance);
        if (m_player.m_CharacterAnimator is { } animator && Enum.IsDefined((CharacterState)animator.m_CurrentState))
        {
            json.WriteString("state", ((CharacterState)animator.m_CurrentState).ToString());
        }
        else
        {
            json.WriteNull("state");
        }
        json.WriteEndObject();
    }

    private static void WriteGauge(Utf8JsonWriter json, string name, SceneValueBase? gauge)
    {
        if (gauge.IsAlive())
        {
            json.WriteNumber(name, Math.Round(gauge.m_CurrentValue, 3));
        }
        else
        {
            json.WriteNull(name);
        }
    }
}
