using System.Numerics;
using System.Text.Json;
using Hunt.Engine;
using Hunt.Game.Characters;
using Hunt.Game.World;

namespace Hunt.Desktop.Runs;

/// <summary>
/// "player": the local player of the actor registry at the end of the run (null without one):
/// where it stands, where it was placed in this scene, its health, stamina and state name (each
/// null while the character is not set up yet).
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
        if (m_player.m_CharacterHealthy is { } healthy)
        {
            json.WriteNumber("health", Math.Round(healthy.m_CurrentValue, 3));
        }
        else
        {
            json.WriteNull("health");
        }
        if (m_player.m_CharacterEndurance is { } endurance)
        {
            json.WriteNumber("stamina", Math.Round(endurance.m_CurrentValue, 3));
        }
        else
        {
            json.WriteNull("stamina");
        }
        if (m_player.m_CharacterAnimator is { } driver)
        {
            json.WriteString("state", CharacterAnimator.m_State[driver.m_CurrentState]);
        }
        else
        {
            json.WriteNull("state");
        }
        json.WriteEndObject();
    }
}
