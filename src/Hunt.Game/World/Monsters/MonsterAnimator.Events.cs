/*
 * Applies named clip events to the monster: a static table maps each event name to a handler,
 * which checks its argument where needed, relays the event if this peer may send, and then acts
 * locally. Attack checks act on the body groups, muzzle events on the monster's shooters, and
 * flight events on flags and speeds that the flying brain and the skill choice also read. The
 * order of events in a clip matters, because the flight flag decides which skill list an index
 * refers to, and a muzzle may fire whichever skill is current. Sounds go through a few shared play
 * methods, and attack sounds are also recorded so that they can be stopped together.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Core;

namespace Hunt.Game.World.Monsters;

/// <summary>
/// The clip events of the monster's clips, through a fixed table: skill in use, attack checks,
/// muzzles, flight, script flags and sounds. Those a mirror must repeat are sent as monster events
/// by the peer that drives the monster; mirrors replay them, so their arguments are checked.
/// </summary>
public partial class MonsterAnimator
{
    public const int AllGroups = -1;
    public const int AllButOneBase = 90;

    /// <summary>
    /// Runs once, before the type is first used. The keys come from nameof, as do the names given
    /// to Relay, so a renamed handler stays matched on both sides; a new event needs an entry here
    /// to be found by name.
    /// </summary>
    static MonsterAnimator() =>
        MethodTable.For<MonsterAnimator>()
            .Add<int>(nameof(SetAttackData), (d, i) => d.SetAttackData(i))
            .Add<int>(nameof(EnableAttackCheck), (d, i) => d.EnableAttackCheck(i))
            .Add<int>(nameof(DisableAttackCheck), (d, i) => d.DisableAttackCheck(i))
            .Add(nameof(ResetAttackState), d => d.ResetAttackState())
            .Add<int>(nameof(Shoot), (d, i) => d.Shoot(i))
            .Add<int>(nameof(DamageCatch), (d, i) => d.DamageCatch(i))
            .Add<int>(nameof(DamageCatchOnPoint), (d, i) => d.DamageCatchOnPoint(i))
            .Add(nameof(TakeOff), d => d.TakeOff())
            .Add(nameof(ReqLand), d => d.ReqLand())
            .Add(nameof(JustLand), d => d.JustLand())
            .Add<int>(nameof(SetScriptRotate), (d, i) => d.SetScriptRotate(i))
            .Add<int>(nameof(SetScriptMove), (d, i) => d.SetScriptMove(i))
            .Add<float>(nameof(SetFlyDownSpeed), (d, v) => d.SetFlyDownSpeed(v))
            .Add<float>(nameof(SetFlyDownMultiple), (d, v) => d.SetFlyDownMultiple(v))
            .Add(nameof(ResetUnAct), d => d.ResetUnAct())
            .Add(nameof(ForceEndTransition), d => d.ForceEndTransition())
            .Add<string>(nameof(PlayAudio), (d, c) => d.PlayAudio(c))
            .Add<string>(nameof(PlayBigAudio), (d, c) => d.PlayBigAudio(c))
            .Add<string>(nameof(PlayAttackAudio), (d, c) => d.PlayAttackAudio(c))
            .Add<string>(nameof(PlayAttackLoopAudio), (d, c) => d.PlayAttackLoopAudio(c))
            .Add<string>(nameof(PlayLoopAudio), (d, c) => d.PlayLoopAudio(c))
            .Add<string>(nameof(StopAudio), (d, c) => d.StopAudio(c))
            .Add(nameof(StopAllAttackAudio), d => d.StopAllAttackAudio())
            .Add<int>(nameof(PlayGetHitRandomAudio), (d, n) => d.PlayGetHitRandomAudio(n))
            .Add(nameof(FootStepEffectAndSound), d => d.FootStepEffectAndSound())
            .Add(nameof(FootBigStepEffectAndSound), d => d.FootBigStepEffectAndSound())
            .Add(nameof(DownGroundEffectAndSound), d => d.DownGroundEffectAndSound())
            .Add(nameof(DownBigGroundEffectAndSound), d => d.DownBigGroundEffectAndSound());

    /// <summary>
    /// Blocks what starts an attack or a flight. Switching checks off and landing don't ask it, so
    /// a monster hit in mid-swing can still close its checks and come down.
    /// </summary>
    private bool Reeling => m_Monster.IsDie() || m_Monster.IsGetHit();

    /// <summary>
    /// Takes events with no argument or a string; an int argument binds to the overload below.
    /// Callers relay after their own refusals, so a refused event isn't sent.
    /// </summary>
    private void Relay(string name, object? value = null)
    {
        if (m_Monster.CanSendNetMsg())
        {
            // Relies on CanSendNetMsg being true only when the monster has an entity; otherwise
            // this throws.
            m_Monster.m_Entity!.SendEvent(name, value);
        }
    }

    // A number of its own, so it is boxed only when it is sent: the attack checks switch many times a second.
    private void Relay(string name, int value)
    {
        if (m_Monster.CanSendNetMsg())
        {
            m_Monster.m_Entity!.SendEvent(name, value);
        }
    }

    /// <summary>
    /// The same index names a different skill in the air and on the ground, so this event must come
    /// after the TakeOff or JustLand that changes the flag.
    /// </summary>
    public void SetAttackData(int index)
    {
        if (m_Monster.m_IsFly)
        {
            m_Monster.SetCurrentFlySkillData(index);
        }
        else
        {
            m_Monster.SetCurrentNormalSkillData(index);
        }
        StartLoopAttack();
    }

    /// <summary>-1 every group, 90-99 every group but (index - 90), 0-8 that group; anything else is refused.</summary>
    public static bool IsGroupIndex(int bodyIndex) =>
        bodyIndex == AllGroups || bodyIndex is >= 0 and < 9 || bodyIndex is >= AllButOneBase and < AllButOneBase + 10;

    public void EnableAttackCheck(int bodyIndex)
    {
        if (Reeling)
        {
            return;
        }
        SetCheck(bodyIndex, true);
    }

    public void DisableAttackCheck(int bodyIndex) => SetCheck(bodyIndex, false);

    /// <summary>
    /// Goes out under the name DisableAttackCheck with -1, not under its own.
    /// </summary>
    public void ResetAttackState() => DisableAttackCheck(AllGroups);

    private void SetCheck(int bodyIndex, bool flag)
    {
        // Checked before the relay, so a bad index neither reaches other peers nor touches a
        // group.
        if (!IsGroupIndex(bodyIndex))
        {
            Log.Warning("攻击检测序号无效: " + bodyIndex);
            return;
        }
        Relay(flag ? nameof(EnableAttackCheck) : nameof(DisableAttackCheck), bodyIndex);
        for (int g = 0; g < m_Bodys.Count; g++)
        {
            // With three groups, -1 selects 0, 1 and 2; 1 selects only group 1; 91 selects 0 and
            // 2. An index past the last group is still valid: 5 then selects none and 95 selects
            // all three.
            bool selected = bodyIndex == AllGroups || (bodyIndex >= AllButOneBase ? g != bodyIndex - AllButOneBase : g == bodyIndex);
            if (!selected)
            {
                continue;
            }
            foreach (var body in m_Bodys[g])
            {
                body.SetCheckEnable(flag);
            }
        }
    }

    public void Shoot(int shooterIndex) => FireMuzzle(nameof(Shoot), shooterIndex, (s, skill) => s.Shoot(skill));

    public void DamageCatch(int shooterIndex) => FireMuzzle(nameof(DamageCatch), shooterIndex, (s, skill) => s.DamageCatch(skill, false));

    public void DamageCatchOnPoint(int shooterIndex) => FireMuzzle(nameof(DamageCatchOnPoint), shooterIndex, (s, skill) => s.DamageCatch(skill, true));

    /// <summary>
    /// The name must be the event's registered name, since it is what gets relayed; fire receives
    /// the shooter and the resolved skill.
    /// </summary>
    private void FireMuzzle(string name, int index, Action<Shooter, Data.Tables.MonsterSkillSubJson> fire)
    {
        if (Reeling)
        {
            return;
        }
        var muzzles = m_Monster.m_MonsterShooters;
        // A muzzle entry may exist without a shooter, so both the range and the shooter are tested
        // before anything is sent.
        if (index < 0 || index >= muzzles.Count || muzzles[index].m_Shooter is not { } shooter)
        {
            Log.Warning("无对应发射器: " + index);
            return;
        }
        Relay(name, index);
        int skillIndex = muzzles[index].m_SkillDataIndex;
        var shots = m_Monster.m_MonsterShootSkillDatas;
        // -1 means the skill in use, as last set on the monster; 0 up to the list's count picks a
        // fixed shoot skill; any other index gives null and ends in the warning below.
        var skill = skillIndex == -1 ? m_Monster.m_CurrentSkillData : skillIndex >= 0 && skillIndex < shots.Count ? shots[skillIndex] : null;
        if (skill is null)
        {
            Log.Warning("发射器没有技能: " + index);
            return;
        }
        fire(shooter, skill);
    }

    public void TakeOff()
    {
        if (Reeling)
        {
            return;
        }
        Relay(nameof(TakeOff));
        m_Monster.m_IsFly = true;
    }

    /// <summary>
    /// While m_ReqLand is set, the brain's FlyStep draws no new skill, though one already chosen
    /// still goes ahead. Ending the forced turn matters because that attack waits for it.
    /// </summary>
    public void ReqLand()
    {
        Relay(nameof(ReqLand));
        m_Monster.m_ReqLand = true;
        m_IsForceRotate = false;
    }

    public void JustLand()
    {
        Relay(nameof(JustLand));
        m_Monster.m_IsFly = false;
        m_IsForceRotate = false;
    }

    /// <summary>
    /// 1 also points the monster at its follow target straight away, 0 only clears the flag, and
    /// other values change nothing.
    /// </summary>
    public void SetScriptRotate(int flag)
    {
        if (flag == 1)
        {
            m_UseScriptRotate = true;
            if (m_Monster.m_NormalMonsterAI?.FollowTarget is { } target)
            {
                var d = target.Position - m_Monster.Transform.Position;
                d.Y = 0f;
                // Normalizing a zero vector would give NaN, so a target directly above or below
                // leaves the old direction in place.
                if (d.LengthSquared() > 1e-8f)
                {
                    m_Monster.m_DirectionVector = Vector3.Normalize(d);
                }
            }
        }
        else if (flag == 0)
        {
            m_UseScriptRotate = false;
        }
    }

    public void SetScriptMove(int flag)
    {
        if (flag is 0 or 1)
        {
            m_UseScriptMove = flag == 1;
        }
    }

    /// <summary>
    /// Clips give the speed as a positive number and it is stored negated; a non-finite value
    /// leaves the previous speed.
    /// </summary>
    public void SetFlyDownSpeed(float speed)
    {
        if (float.IsFinite(speed))
        {
            m_Monster.m_FlyDownSpeed = -speed;
        }
    }

    /// <summary>Dives so as to cover the distance to the target; with no distance to cover it does not dive.</summary>
    public void SetFlyDownMultiple(float multiple)
    {
        // FlyStep refreshes this distance each frame while a chosen attack is pending, so it dates
        // from just before the attack began. A multiple of 12 at distance 6 gives -2, and at
        // distance 12 gives -1: the farther the target, the slower the descent.
        float distance = m_Monster.m_NormalMonsterAI?.m_AttackTargetDistance ?? 0f;
        m_Monster.m_FlyDownSpeed = distance > 1e-3f && float.IsFinite(multiple) ? -multiple / distance : 0f;
    }

    public void ResetUnAct() => m_Animator?.SetBool("UnAct", false);

    public void ReEnableObject(GameObject target)
    {
        target.SetActive(false);
        target.SetActive(true);
    }

    public void ForceEndTransition()
    {
    }

    public void PlayAudio(string clip)
    {
        Relay(nameof(PlayAudio), clip);
        SoundManager.Instance?.Play3D(clip, GameObject, false, 20f);
    }

    public void PlayBigAudio(string clip)
    {
        Relay(nameof(PlayBigAudio), clip);
        SoundManager.Instance?.Play3D(clip, GameObject, false, 30f);
    }

    public void PlayAttackAudio(string clip)
    {
        Relay(nameof(PlayAttackAudio), clip);
        if (SoundManager.Instance?.Play3D(clip, GameObject, false, 20f) is { } source)
        {
            // Keyed by clip name, so playing the same clip again replaces the earlier source in
            // the record.
            m_AttackAudios[clip] = source;
        }
    }

    public void PlayAttackLoopAudio(string clip)
    {
        Relay(nameof(PlayAttackLoopAudio), clip);
        if (SoundManager.Instance?.Play3D(clip, GameObject, true, 20f) is { } source)
        {
            m_AttackAudios[clip] = source;
        }
    }

    /// <summary>
    /// Not recorded as an attack sound, so StopAllAttackAudio leaves it running; it takes a
    /// StopAudio with the same clip name.
    /// </summary>
    public void PlayLoopAudio(string clip)
    {
        Relay(nameof(PlayLoopAudio), clip);
        SoundManager.Instance?.Play3D(clip, GameObject, true, 20f);
    }

    public void StopAudio(string clip)
    {
        Relay(nameof(StopAudio), clip);
        SoundManager.Instance?.Stop(clip, GameObject);
    }

    public void StopAllAttackAudio()
    {
        Relay(nameof(StopAllAttackAudio));
        // Stopping relays and fades but never changes the record, so it can be walked in place.
        foreach (var (clip, source) in m_AttackAudios)
        {
            if (!source.IsAlive())
            {
                // Ended sources are only noted here and dropped after the walk. A clip stopped in
                // this pass keeps its entry until a later call finds its source gone.
                m_GoneAttackAudios.Add(clip);
                continue;
            }
            StopAudio(clip);
        }
        foreach (var clip in m_GoneAttackAudios)
        {
            m_AttackAudios.Remove(clip);
        }
        m_GoneAttackAudios.Clear();
    }

    public void PlayGetHitRandomAudio(int maxCount)
    {
        // The upper bound is exclusive, so 3 draws from 1 to 3, while zero or a negative count is
        // treated as 1.
        int n = GameRandom.Cosmetic.Range(1, Math.Max(1, maxCount) + 1);
        // For monster 7 and a draw of 2 this plays "m7_gethit_02". PlayAudio relays the finished
        // name, so mirrors play the same variant instead of drawing their own.
        PlayAudio("m" + m_Monster.m_MonsterData.Id + "_gethit_" + n.ToString("00"));
    }

    public void FootStepEffectAndSound() => FootStep(big: false);

    public void FootBigStepEffectAndSound() => FootStep(big: true);

    public void DownGroundEffectAndSound() => DownGround(big: false);

    public void DownBigGroundEffectAndSound() => DownGround(big: true);

    // The clip names by surface (sand, wood) and step, made once: steps sound every few frames in a crowd.
    private static readonly string[][] s_FootStepClips =
        [.. new[] { "sand", "wood" }.Select(surface => Enumerable.Range(1, 4).Select(n => "monster_footsteps_" + surface + "_n_" + n.ToString("00")).ToArray())];
    /// <summary>
    /// Indexed by Surface, as the first level of the footstep clips is, so sand must stay first and
    /// wood second.
    /// </summary>
    private static readonly string[] s_DownGroundClips = ["monster_downground_n_sand", "monster_downground_n_wood"];

    private void FootStep(bool big)
    {
        var ground = m_Monster.m_Ground;
        // Silent with no ground below or when the monster is more than 0.1 above its ground check
        // offset, so steps in the air make no sound.
        if (ground.Collider is null || ground.Distance > m_Monster.m_CheckGroundOffset + 0.1f)
        {
            return;
        }
        // Cycles 1, 2, 3, 4 and back to 1, since 4 % 4 + 1 is 1; a starting 0 also gives 1. The
        // clip array counts from 0, hence the - 1 below.
        m_FootStepIndex = m_FootStepIndex % 4 + 1;
        Play(s_FootStepClips[Surface(ground)][m_FootStepIndex - 1], big);
    }

    /// <summary>
    /// Unlike a footstep, it has no distance test: any ground found below is enough.
    /// </summary>
    private void DownGround(bool big)
    {
        if (m_Monster.m_Ground.Collider is { })
        {
            Play(s_DownGroundClips[Surface(m_Monster.m_Ground)], big);
        }
    }

    /// <summary>
    /// Both paths relay, so steps and landings reach mirrors as plain sound events with the clip
    /// already chosen.
    /// </summary>
    private void Play(string clip, bool big)
    {
        if (big)
        {
            PlayBigAudio(clip);
        }
        else
        {
            PlayAudio(clip);
        }
    }

    /// <summary>0 for sand, 1 for wood.</summary>
    private static int Surface(RaycastHit hit) => hit.Collider!.GameObject.Tag == MonsterLayers.WoodTag ? 1 : 0;
}
