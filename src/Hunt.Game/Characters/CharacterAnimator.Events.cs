/*
 * Answers animation clip events by name: the static constructor fills one table that maps each
 * event name to a call on the driver that received it. Handlers that peers must see send the event
 * through Announce and then act locally, while sounds, item pickup, carving and weapon arming act
 * here without sending. Weapon handlers move one weapon transform between holders, and
 * m_IsHoldWeapon on the character decides which moves apply. Loop effects and attack sounds are
 * remembered by name when started, so that a later event or call can find and stop them.
 */
using Hunt.Engine;
using Hunt.Engine.Audio;
using Hunt.Game.Core;
using Hunt.Game.Data;
using Hunt.Game.Core.UI;
using Hunt.Game.Net.Rooms;

namespace Hunt.Game.Characters;

/// <summary>
/// The clip events, answered through a fixed table of names: weapon holders and layers (announced
/// to the other players), effects, the weapon's arming, items, carving and sounds. Clip events
/// fire only on the local player's driver; peers replay the announced ones.
/// </summary>
public partial class CharacterAnimator
{
    /// <summary>
    /// Handed to Play3D by PlayAudio, so attack, footstep and landing sounds all share this one
    /// range.
    /// </summary>
    public const float SoundRange = 20f;

    /// <summary>
    /// Keyed by effect name, with one instance per name. An entry can outlast its object, so
    /// PlayLoop and StopLoopEffect test IsAlive before trusting it.
    /// </summary>
    public Dictionary<string, GameObject> m_CurrentLoopEffects = [];
    /// <summary>
    /// The latest source started under each attack sound name; playing the same name again replaces
    /// the entry. StopAllAttackAudio walks it.
    /// </summary>
    public Dictionary<string, AudioSource> m_AttackAudios = [];
    /// <summary>
    /// Scratch list for StopAllAttackAudio, which empties it again before returning.
    /// </summary>
    [NotCopied] private readonly List<string> m_GoneAttackAudios = [];
    /// <summary>
    /// 0 until the first step, then cycles 1 to 4; the clip array is read at this value minus one.
    /// </summary>
    public int m_FootStepIndex;
    /// <summary>
    /// 0 until the first cry, then alternates between 1 and 2.
    /// </summary>
    public int m_AttackFemaleSoundIndex;

    /// <summary>
    /// Each lambda takes the driver as an argument, so one table serves all instances. The layer
    /// methods do not announce by themselves, so their entries wrap them in Announced; a direct
    /// call, such as CheckUpper calling StopUpper, therefore stays local. Keys made with nameof
    /// follow the method name, so renaming a method also changes the event name it answers to.
    /// Entries with an empty body accept the name and do nothing.
    /// </summary>
    static CharacterAnimator() =>
        MethodTable.For<CharacterAnimator>()
            .Add<float>(nameof(EnableUpper), (d, t) => d.Announced(nameof(EnableUpper), t, () => d.EnableUpper(t)))
            .Add<float>(nameof(EnableRightArm), (d, t) => d.Announced(nameof(EnableRightArm), t, () => d.EnableRightArm(t)))
            .Add<float>(nameof(EnableLeftArm), (d, t) => d.Announced(nameof(EnableLeftArm), t, () => d.EnableLeftArm(t)))
            .Add<float>(nameof(DisableUpper), (d, t) => d.Announced(nameof(DisableUpper), t, () => d.DisableUpper(t)))
            .Add<float>(nameof(DisableRightArm), (d, t) => d.Announced(nameof(DisableRightArm), t, () => d.DisableRightArm(t)))
            .Add<float>(nameof(DisableLeftArm), (d, t) => d.Announced(nameof(DisableLeftArm), t, () => d.DisableLeftArm(t)))
            .Add<float>(nameof(StopUpper), (d, t) => d.Announced(nameof(StopUpper), t, () => d.StopUpper(t)))
            .Add(nameof(ChangeWeaponParent), d => d.ChangeWeaponParent())
            .Add(nameof(ChangeWeaponParentToHoldWeapon), d => d.ChangeWeaponParentToHoldWeapon())
            .Add(nameof(ChangeWeaponParentToEquipWeapon), d => d.ChangeWeaponParentToEquipWeapon())
            .Add(nameof(ChangeWeaponParentToRightHand), d => d.ChangeWeaponParentToRightHand())
            .Add(nameof(ChangeWeaponParentToLeftHand), d => d.ChangeWeaponParentToLeftHand())
            .Add(nameof(ChangeWeaponParentToRightHandDamo), d => d.ChangeWeaponParentToRightHandDamo())
            .Add(nameof(ChangeWeaponParentUnarmDamo), d => d.ChangeWeaponParentUnarmDamo())
            .Add<string>(nameof(PlayEffect), (d, e) => d.PlayEffect(e))
            .Add<string>(nameof(PlayEffectFollowSelf), (d, e) => d.PlayEffectFollowSelf(e))
            .Add<string>(nameof(PlayLoopEffect), (d, e) => d.PlayLoopEffect(e))
            .Add<string>(nameof(PlayLoopEffectFollowSelf), (d, e) => d.PlayLoopEffectFollowSelf(e))
            .Add<string>(nameof(StopLoopEffect), (d, e) => d.StopLoopEffect(e))
            .Add<int>(nameof(SetCheckAttack), (d, i) => d.SetCheckAttack(i))
            .Add<float>("SetAttackRotate", (d, s) => d.m_AttackRotateSpeed = s)
            .Add<int>("SetFocusLevel", (d, l) => d.m_Character.m_FocusLevel = l)
            .Add("ResetClimbHeight", d => d.m_Animator?.SetFloat("ClimbHeight", 0f))
            .Add(nameof(UnarmWeaponAnimChange), d => d.UnarmWeaponAnimChange())
            .Add<int>(nameof(SetHandIKToWeapon), (d, t) => d.SetHandIKToWeapon(t))
            .Add<float>("SetLHandIKToWeapon", (d, f) => d.m_Character.m_LeftIKWeightTarget = f)
            .Add<float>("SetRHandIKToWeapon", (d, f) => d.m_Character.m_RightIKWeightTarget = f)
            .Add("AttackSlide", _ => { })
            .Add("FemaleGetHitRandomSound", _ => { })
            .Add("ForceEndTransition", _ => { })
            .Add(nameof(Sharpen), d => d.Sharpen())
            .Add(nameof(PickUpDropItem), d => d.PickUpDropItem())
            .Add(nameof(PeelingDeathMonster), d => d.PeelingDeathMonster())
            .Add<float>(nameof(SetEventForStart), (d, s) => d.SetEventForStart(s))
            .Add<float>(nameof(SetEventForEnd), (d, t) => d.SetEventForEnd(t))
            .Add(nameof(PlayShortcutEffectForEnd), d => d.PlayShortcutEffectForEnd())
            .Add<string>(nameof(PlayAudio), (d, a) => d.PlayAudio(a))
            .Add<string>("PlayLoopAudio", (d, a) => d.PlayAudio(a, true))
            .Add<string>("StopAudio", (d, a) => SoundManager.Instance?.Stop(a, d.GameObject))
            .Add<string>(nameof(PlayAttackAudio), (d, a) => d.PlayAttackAudio(a))
            .Add<string>("PlayAttackLoopAudio", (d, a) => d.PlayAttackAudio(a, true))
            .Add<string>(nameof(PlayRandomAudio), (d, a) => d.PlayRandomAudio(a))
            .Add<string>("PlayRandomLoopAudio", (d, a) => d.PlayRandomAudio(a, true))
            .Add(nameof(FemaleAttackRandomSound), d => d.FemaleAttackRandomSound())
            .Add(nameof(FootStepEffectAndSound), d => d.FootStepEffectAndSound())
            .Add(nameof(DownGroundEffectAndSound), d => d.DownGroundEffectAndSound());

    private Transform? Weapon => m_Character.m_WeaponTransform;

    /// <summary>Sends a named event to the other players when this client drives the character (value type -1 none, 2 decimal, 3 text).</summary>
    private void Announce(string name, string value, int valueType)
    {
        // A missing entity, or one this client does not control, sends nothing, so replaying an
        // event on such a character does not send it out again.
        if (m_Character.m_Entity is { IsControlled: true } entity)
        {
            entity.SendEvent(name, value, valueType);
        }
    }

    /// <summary>
    /// Wrapper for events that carry a number: it sends first, then runs the local action whether
    /// or not anything was sent.
    /// </summary>
    private void Announced(string name, float value, Action act)
    {
        // The invariant culture keeps the decimal point the same on every machine: 0.25 goes out
        // as "0.25" and not "0,25".
        Announce(name, value.ToString(System.Globalization.CultureInfo.InvariantCulture), 2);
        act();
    }

    /// <summary>
    /// A plain toggle, so the result depends on the held flag at the time. The two methods below
    /// test the flag first and can be repeated without undoing themselves.
    /// </summary>
    public void ChangeWeaponParent()
    {
        Announce(nameof(ChangeWeaponParent), "", -1);
        Flip();
    }

    /// <summary>
    /// Draws only when the weapon is not yet held; a second event finds the flag set and leaves the
    /// weapon in the hand.
    /// </summary>
    public void ChangeWeaponParentToHoldWeapon()
    {
        Announce(nameof(ChangeWeaponParentToHoldWeapon), "", -1);
        if (!m_Character.m_IsHoldWeapon)
        {
            Flip();
        }
    }

    /// <summary>
    /// Despite its name this sheathes: it acts only on a held weapon, and Flip then sends it to
    /// m_UnarmWeaponParentCache.
    /// </summary>
    public void ChangeWeaponParentToEquipWeapon()
    {
        Announce(nameof(ChangeWeaponParentToEquipWeapon), "", -1);
        if (m_Character.m_IsHoldWeapon)
        {
            Flip();
        }
    }

    /// <summary>
    /// Changes the holder but not the held flag, so a drawn weapon can pass between hands and still
    /// count as drawn.
    /// </summary>
    public void ChangeWeaponParentToRightHand()
    {
        Announce(nameof(ChangeWeaponParentToRightHand), "", -1);
        if (m_Character.m_IsHoldWeapon)
        {
            MoveWeaponTo(m_Character.m_EquipWeaponParentCache);
        }
    }

    /// <summary>
    /// The counterpart for the other hand; a sheathed weapon stays where it is.
    /// </summary>
    public void ChangeWeaponParentToLeftHand()
    {
        Announce(nameof(ChangeWeaponParentToLeftHand), "", -1);
        if (m_Character.m_IsHoldWeapon)
        {
            MoveWeaponTo(m_Character.m_OtherEquipWeaponParentCache);
        }
    }

    /// <summary>
    /// Moves the weapon without reading or changing the held flag, unlike
    /// ChangeWeaponParentToRightHand.
    /// </summary>
    public void ChangeWeaponParentToRightHandDamo()
    {
        Announce(nameof(ChangeWeaponParentToRightHandDamo), "", -1);
        MoveWeaponTo(m_Character.m_EquipWeaponParentCache);
    }

    /// <summary>
    /// Puts the weapon on the sheathed holder whatever the held flag says, and leaves that flag as
    /// it was.
    /// </summary>
    public void ChangeWeaponParentUnarmDamo()
    {
        Announce(nameof(ChangeWeaponParentUnarmDamo), "", -1);
        MoveWeaponTo(m_Character.m_UnarmWeaponParentCache);
    }

    /// <summary>Draw or sheathe: the held flag flips and the weapon goes to the right hand or the back (not while flinching).</summary>
    private void Flip()
    {
        // Leaves before either the flag or the parent changes, so the two stay in step.
        if (State == CharacterState.GetHit)
        {
            return;
        }
        // The flag must flip first, because the next line picks the holder from its new value.
        m_Character.m_IsHoldWeapon = !m_Character.m_IsHoldWeapon;
        MoveWeaponTo(m_Character.m_IsHoldWeapon ? m_Character.m_EquipWeaponParentCache : m_Character.m_UnarmWeaponParentCache);
    }

    /// <summary>
    /// With no weapon or no holder the weapon keeps its present parent.
    /// </summary>
    private void MoveWeaponTo(Transform? holder)
    {
        if (Weapon is { } weapon && holder is not null)
        {
            // Clearing the local position and rotation after the new parent is set snaps the
            // weapon onto the holder's own origin and axes.
            weapon.SetParent(holder, false);
            weapon.LocalPosition = System.Numerics.Vector3.Zero;
            weapon.LocalRotation = System.Numerics.Quaternion.Identity;
        }
    }

    /// <summary>
    /// Spawned at the character's present place and left there; PlayEffectFollowSelf spawns under
    /// the character's transform instead, so the effect moves along.
    /// </summary>
    public void PlayEffect(string effect)
    {
        Announce(nameof(PlayEffect), effect, 3);
        EffectSpawner.Spawn(effect, Transform.Position, Transform.Rotation, 3f);
    }

    public void PlayEffectFollowSelf(string effect)
    {
        Announce(nameof(PlayEffectFollowSelf), effect, 3);
        EffectSpawner.SpawnUnder(effect, Transform, 3f);
    }

    public void PlayLoopEffect(string effect) => PlayLoop(nameof(PlayLoopEffect), effect, false);

    public void PlayLoopEffectFollowSelf(string effect) => PlayLoop(nameof(PlayLoopEffectFollowSelf), effect, true);

    /// <summary>
    /// Both loop variants share the same keys, so a loose loop that is still running also blocks a
    /// following one of the same name. The check comes before Announce, so a repeated event is
    /// neither spawned nor sent.
    /// </summary>
    private void PlayLoop(string name, string effect, bool follow)
    {
        // An entry whose object is gone does not count as running; the new instance overwrites it
        // below.
        if (m_CurrentLoopEffects.TryGetValue(effect, out var running) && running.IsAlive())
        {
            return;
        }
        Announce(name, effect, 3);
        var made = follow ? EffectSpawner.SpawnUnder(effect, Transform, -1f) : SpawnLoose(effect);
        // A failed spawn records nothing, so the next event of that name tries again.
        if (made is not null)
        {
            m_CurrentLoopEffects[effect] = made;
        }
    }

    /// <summary>
    /// Uses the effect name as the pool key, the same name StopLoopEffect gives when it hands the
    /// object back. A missing template yields null.
    /// </summary>
    private GameObject? SpawnLoose(string effect) =>
        EffectSpawner.Template(EffectSpawner.Bundle, effect) is { } template
            ? PoolBase.Instance.Instantiate(effect, template, Transform.Position, Transform.Rotation, true)
            : null;

    public void StopLoopEffect(string effect)
    {
        // Remove runs first, so the entry is dropped even when its object is already gone. Only a
        // live loop is announced and returned to the pool.
        if (!m_CurrentLoopEffects.Remove(effect, out var running) || !running.IsAlive())
        {
            return;
        }
        Announce(nameof(StopLoopEffect), effect, 3);
        running.GetComponent<ParticleSystem>()?.Stop();
        PoolBase.Instance.Destroy(running, 1f, effect);
    }

    /// <summary>Arms the weapon with the attack row at <paramref name="index"/>, or disarms it with -1.</summary>
    public void SetCheckAttack(int index)
    {
        if (m_Character.m_WeaponCollider is not { } weapon)
        {
            return;
        }
        // Disarming returns here and leaves m_CurrentAttackData at the last row used.
        if (index == -1)
        {
            weapon.SetCheckEnable(false);
            return;
        }
        weapon.SetCheckEnable(true);
        // With three rows, 0 to 2 select a row, while 3 only logs and leaves the current row
        // unchanged.
        if (index < 0 || index >= m_Character.m_AttackDatas.Count)
        {
            Log.Warning("缺少攻击数据:" + index);
            return;
        }
        m_Character.m_CurrentAttackData = m_Character.m_AttackDatas[index];
    }

    public void UnarmWeaponAnimChange()
    {
        // Acts only while an upper-body clip is active; otherwise the body's own clip is left to
        // run.
        if (!m_IsUpper)
        {
            return;
        }
        // Walk and Run both resume through the "Run" clip with a short fade; any other state
        // settles into "Idle" more slowly.
        if (State is CharacterState.Walk or CharacterState.Run)
        {
            Play("Run", 0.2f);
        }
        else
        {
            Play("Idle", 0.5f);
        }
    }

    /// <summary>Hand pull targets (left, right): 0 none, 1 left, 2 both, -1 right; other values change nothing.</summary>
    public void SetHandIKToWeapon(int type)
    {
        (float, float)? targets = type switch
        {
            0 => (0f, 0f),
            1 => (1f, 0f),
            2 => (1f, 1f),
            -1 => (0f, 1f),
            _ => null,
        };
        // The pattern does not match null, so an unknown type leaves both weights as they were.
        // These are target weights; the SetLHandIKToWeapon and SetRHandIKToWeapon events each set
        // one side alone.
        if (targets is var (left, right))
        {
            m_Character.m_LeftIKWeightTarget = left;
            m_Character.m_RightIKWeightTarget = right;
        }
    }

    public void Sharpen()
    {
        if (m_Character.m_WeaponCollider is not { } weapon)
        {
            return;
        }
        // The conditions run left to right with the spawn last, so no mark is created when the
        // camera, canvas or weapon centre is missing.
        if (Camera.Main is { } camera && UIManager.Base?.m_EffectCanvas is { } canvas && weapon.m_Center is { } center
            && EffectSpawner.SpawnUnder("Damo_End", canvas.Transform, 2f) is { } mark)
        {
            mark.Transform.Position = UICommon.WorldToUIPosition(camera, canvas, center.Position);
            mark.Transform.Rotation = UICommon.WorldToUIRotate(m_Character.Transform, -m_Character.Transform.Forward);
        }
        // Outside the block above, so the sharpness is reset even when no mark could be shown.
        weapon.m_WeaponSharpness?.ResetSharpness();
    }

    public void PickUpDropItem()
    {
        // A missing item, an inactive one or a prop id of -1 gives nothing.
        if (m_Character.m_DropItem is not { } item || !item.GameObject.ActiveInHierarchy || item.m_PropId == -1)
        {
            return;
        }
        int count = item.m_PropCount;
        bool doubled = false;
        // The draw is made only for fortune type 3, since && stops before it otherwise. A draw
        // below 25 doubles the count, so 3 items become 6; without save data the count stays as it
        // is.
        if (SaveDataManager.Instance?.m_PlayerSaveData.FortuneType == 3 && GameRandom.Range(0, 100) < 25)
        {
            count *= 2;
            doubled = true;
        }
        MissionState.Current?.PickUpProp(item.m_PropId, count, doubled);
        // The item goes back to the pool even when no mission is current to receive it.
        PoolBase.Instance.Destroy(item.GameObject);
    }

    /// <summary>One carved item per loop of the carving clip while the monster has carves left.</summary>
    public void PeelingDeathMonster()
    {
        // Clearing "Peeling" tells the animator to stop carving when there is no monster left to
        // carve.
        if (m_Character.m_PeelingMonster is not { } monster || !monster.GameObject.ActiveInHierarchy)
        {
            m_Animator?.SetBool("Peeling", false);
            return;
        }
        var row = monster.MonsterData;
        // With two carves left, the first event gives one item and leaves 1; the second gives
        // another, reaches 0, clears "Peeling" and, for a dead monster, calls CarvedOut.
        if (monster.PeelingCount > 0 && row.PeelingMonsterProps.Length > 0)
        {
            // The index drawn from the weights is used on the props array, so the two arrays must
            // match in order and length.
            int index = CustomMath.RandomIndexAtWeight(row.PeelingMonsterPropWeights);
            MissionState.Current?.PickUpProp(row.PeelingMonsterProps[index], 1, false);
            monster.PeelingCount--;
            if (monster.PeelingCount <= 0)
            {
                m_Animator?.SetBool("Peeling", false);
                if (monster.IsDead)
                {
                    monster.CarvedOut();
                }
            }
        }
    }

    /// <summary>
    /// The prop chosen in the shortcut service scales the clip's speed: an event value of 4 gives
    /// 4, 6 or 10 for the three ids. Other ids leave before the effect starts or the health
    /// component is touched.
    /// </summary>
    public void SetEventForStart(float speed)
    {
        float? scaled = ShortcutService.Instance.m_PropId switch
        {
            10001 => speed,
            10002 => speed * 1.5f,
            10003 => speed * 2.5f,
            _ => null,
        };
        if (scaled is not { } value)
        {
            return;
        }
        PlayLoopEffectFollowSelf("RecoveryMedicine_Loop");
        if (m_Character.m_CharacterHealthy is { } healthy)
        {
            healthy.m_ValueAddSpeed = value;
        }
    }

    /// <summary>
    /// Covers the same three ids as SetEventForStart, so a new id must be added there, here and in
    /// PlayShortcutEffectForEnd.
    /// </summary>
    public void SetEventForEnd(float time)
    {
        if (ShortcutService.Instance.m_PropId is >= 10001 and <= 10003)
        {
            m_Character.m_CharacterHealthy?.SetValueAddSpeedForTime(time);
        }
    }

    public void PlayShortcutEffectForEnd()
    {
        if (ShortcutService.Instance.m_PropId is >= 10001 and <= 10003)
        {
            // Must be the same name SetEventForStart used, because the running loop is looked up
            // by it.
            StopLoopEffect("RecoveryMedicine_Loop");
            PlayEffectFollowSelf("RecoveryMedicine_End");
        }
    }

    /// <summary>
    /// Returns null when there is no sound manager, which PlayAttackAudio relies on to record only
    /// sounds that started.
    /// </summary>
    public AudioSource? PlayAudio(string audio, bool loop = false) => SoundManager.Instance?.Play3D(audio, GameObject, loop, SoundRange);

    public void PlayAttackAudio(string audio, bool loop = false)
    {
        if (PlayAudio(audio, loop) is { } source)
        {
            m_AttackAudios[audio] = source;
        }
    }

    /// <summary>Plays a variant 01..N of a name ending in the two-digit N.</summary>
    public void PlayRandomAudio(string audio, bool loop = false)
    {
        // Draws from GameRandom.Cosmetic, apart from the GameRandom.Range that decides item
        // pickups.
        if (RandomVariant(audio, GameRandom.Cosmetic.Range) is not { } name)
        {
            Log.Warning("音频文件:" + audio + ":尾数不为数字00格式，无法更改为随机播放");
            return;
        }
        PlayAudio(name, loop);
    }

    /// <summary>The name with its last two digits N replaced by a draw from 1..N, or none when it does not end in two digits.</summary>
    public static string? RandomVariant(string audio, Func<int, int, int> range)
    {
        // NumberStyles.None refuses signs and spaces, so only two plain digits pass, and "00"
        // fails on n < 1.
        if (audio.Length < 2 || !int.TryParse(audio.AsSpan(audio.Length - 2), System.Globalization.NumberStyles.None, null, out int n) || n < 1)
        {
            return null;
        }
        // The upper bound passed is n + 1 because the draw leaves its upper bound out. For
        // "hit_03" the call is range(1, 4), and a draw of 2 gives "hit_02".
        return audio[..^2] + range(1, n + 1).ToString("00", System.Globalization.CultureInfo.InvariantCulture);
    }

    public void FemaleAttackRandomSound()
    {
        // Of the draws 0, 1 and 2, a 1 stays silent, so about one attack in three has no cry, and
        // the clip index does not advance.
        if (GameRandom.Cosmetic.Range(0, 3) == 1)
        {
            return;
        }
        m_AttackFemaleSoundIndex = m_AttackFemaleSoundIndex % 2 + 1;
        PlayAttackAudio(s_FemaleAttackClips[m_AttackFemaleSoundIndex - 1]);
    }

    // The clip names made once, by step and surface (sand, wood): a running hunter steps every few frames.
    private static readonly string[] s_FemaleAttackClips = ["femaleattack_01", "femaleattack_02"];
    /// <summary>
    /// Indexed by Surface first and step second: [1][2] is "footsteps_wood_03". The surface order
    /// must match the values Surface returns.
    /// </summary>
    private static readonly string[][] s_FootStepClips =
        [.. new[] { "sand", "wood" }.Select(surface => Enumerable.Range(1, 4).Select(n => "footsteps_" + surface + "_" + n.ToString("00", System.Globalization.CultureInfo.InvariantCulture)).ToArray())];
    /// <summary>
    /// Same order as Surface: sand at 0, wood at 1.
    /// </summary>
    private static readonly string[] s_DownGroundClips = ["character_downground_sand", "character_downground_wood"];

    public void FootStepEffectAndSound()
    {
        var ground = m_Character.m_Ground;
        // With no ground below, or ground more than 0.1 beyond the check offset, the step is
        // silent and the index stays put.
        if (ground.Collider is null || ground.Distance > m_Character.m_CheckGroundOffset + 0.1f)
        {
            return;
        }
        // Runs 1, 2, 3, 4 and back to 1, since 4 % 4 + 1 is 1.
        m_FootStepIndex = m_FootStepIndex % 4 + 1;
        PlayAudio(s_FootStepClips[Surface(ground.Collider)][m_FootStepIndex - 1]);
    }

    public void DownGroundEffectAndSound()
    {
        // Needs only a collider; unlike a footstep, the distance to the ground is not tested.
        if (m_Character.m_Ground.Collider is { } collider)
        {
            PlayAudio(s_DownGroundClips[Surface(collider)]);
        }
    }

    /// <summary>0 for sand, 1 for wood.</summary>
    private static int Surface(Collider collider) => collider.GameObject.Tag == "Wood" ? 1 : 0;

    /// <summary>Stops every recorded attack sound still playing and forgets the ones whose source is gone.</summary>
    public void StopAllAttackAudio()
    {
        foreach (var (name, source) in m_AttackAudios)
        {
            // A destroyed source is only noted here; live ones are stopped by name and keep their
            // entry.
            if (source.IsDestroyed)
            {
                m_GoneAttackAudios.Add(name);
                continue;
            }
            SoundManager.Instance?.Stop(name, GameObject);
        }
        // Removal waits until the walk is over, so the dictionary is not changed while it is being
        // enumerated.
        foreach (var name in m_GoneAttackAudios)
        {
            m_AttackAudios.Remove(name);
        }
        m_GoneAttackAudios.Clear();
    }
}
