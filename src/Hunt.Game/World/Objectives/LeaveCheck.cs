using Hunt.Engine;
using Hunt.Game.Core;
using Hunt.Game.Net.Rooms;

namespace Hunt.Game.World.Objectives;

/// <summary>
/// The exit of the clearing missions: a hunter (local or remote) stepping into its trigger launches
/// the rocket and wins the mission <see cref="m_EndTime"/> seconds later; a later entry moves the
/// win later.
/// </summary>
public class LeaveCheck : Component, ITriggerListener
{
    public Rocket? m_Effect;
    public float m_EndTime = 2f;

    public void OnTriggerEnter(Collider other)
    {
        var body = other.GameObject;
        if (!body.CompareTag(MapLayers.PlayerRootTag) && !body.CompareTag(MapLayers.PlayerRootNetTag))
        {
            return;
        }
        m_Effect?.Play(m_EndTime);
        Core.Services.Timer.Instance.AddEndCallback(Succeed, m_EndTime);
    }

    private static void Succeed() => MissionState.Current?.MissionSuccess();
}
