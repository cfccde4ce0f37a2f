/*
 * Derives one battle flag per call from the monster list and the player's position, then brings
 * the looping track into line with it. The update loop calls this once a frame, and the time of
 * the last seen attack carries over between calls.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Core;

namespace Hunt.Game.World;

public partial class ActorController
{
    public const string BattleMusic = "bgm_attack_01";
    public const float BattleDistance = 30f;
    public const float BattleLinger = 1f;

    public bool m_IsAttackState;
    /// <summary>
    /// Negative infinity makes the elapsed time infinite, so the linger test fails until a first
    /// attack is seen.
    /// </summary>
    public float m_LastAttackStateTime = float.NegativeInfinity;

    /// <summary>The battle music plays while a monster within 30 m attacks, and for a second after the last one stops.</summary>
    public void CheckAttackState()
    {
        if (Game is not { m_OnMission: true, m_CanAttack: true })
        {
            return;
        }
        m_IsAttackState = false;
        if (m_Player.IsAlive())
        {
            var at = m_Player.Transform.Position;
            foreach (var monster in m_Monsters)
            {
                if (monster.IsAlive() && !monster.m_IsDie && monster.m_NormalMonsterAI is { m_MonsterAIState: MonsterAIState.Attack }
                    && Vector3.Distance(monster.Transform.Position, at) < BattleDistance)
                {
                    m_LastAttackStateTime = Time.Seconds;
                    m_IsAttackState = true;
                    break;
                }
            }
        }
        // With an attack last seen at 10.0, the flag holds at 10.6 and drops at 11.0. A dead
        // player skips the scan, so the music lingers out the same way.
        if (!m_IsAttackState && Time.Seconds - m_LastAttackStateTime < BattleLinger)
        {
            m_IsAttackState = true;
        }
        if (SoundManager.Instance is not { } sound)
        {
            return;
        }
        // Asking the sound manager each time means the track is started or stopped only on a
        // mismatch, not restarted every frame.
        bool playing = sound.IsPlaying(BattleMusic);
        if (m_IsAttackState && !playing)
        {
            sound.Play2D(BattleMusic, true, true);
        }
        else if (!m_IsAttackState && playing)
        {
            sound.Stop(BattleMusic, false);
        }
    }
}
