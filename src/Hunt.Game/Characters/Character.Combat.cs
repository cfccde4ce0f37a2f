/*
 * Resolves hits in both directions for the hunter and runs the charge timer that feeds them. On
 * the attacking side, SetDamage passes a hit to the monster and returns a pause length, while the
 * value getters price the running attack from m_CurrentAttackData and the saved weapon. On the
 * receiving side, GetHit filters out hits that cannot land, settles guard and damage, and only
 * then picks a death or hurt reaction, because the choice depends on m_IsDie after the damage. The
 * two sides meet in the charge-release window: a hit absorbed there raises m_FocusAttackCheckFlag,
 * which the next attack value takes into account.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Core;
using Hunt.Game.Data;

namespace Hunt.Game.Characters;

/// <summary>
/// The hunter's side of every hit: the attack value handed to a monster's intake and the hit-stop
/// it earns, the bounce, and the hits taken through invincibility, guard, armour and the
/// charge-release window with the reaction they cause; also the focus-charge timer.
/// </summary>
public partial class Character
{
    public const float HitStopSpeed = 0.025f;
    public const float CriticalMultiple = 1.5f;
    public const float GuardShare = 0.1f;
    public const float RedBloodShare = 0.5f;
    /// <summary>
    /// Replaces the hit's own force when the hunter is off the ground. Being above FlinchForce, it
    /// makes an airborne hit launch even if the skill's force is zero.
    /// </summary>
    public const float AirHitForce = 5f;
    /// <summary>
    /// The comparison is strict, so a force of exactly 0.1 still flinches and anything above it
    /// launches.
    /// </summary>
    public const float FlinchForce = 0.1f;
    public const float ArmourBase = 50f;
    public const string TimeScaleLerpEvent = "TimeScaleLerp";
    public const string GuardEffect = "HitEffect_Sparkles";
    public const string DefaultGetHitEffect = "HitEffect_Blood_Small_World";

    /// <summary>
    /// Null means no attack is running; hits then earn no pause and the value getters give 0.
    /// </summary>
    public AttackDataSubJson? m_CurrentAttackData;
    /// <summary>
    /// True from the start of the freeze until the catch-up ends.
    /// </summary>
    public bool m_IsTimeScaleLerp;
    public string m_GetHitEffect = DefaultGetHitEffect;
    private Routine? m_TimeScaleLerpRoutine;

    /// <summary>Hands a weapon hit to the monster owning the part; returns the hit-stop in seconds (0 for none).</summary>
    public float SetDamage(IMonsterPart bodyCollider, Vector3 point, Vector3 forward, Vector3 hitUIForward)
    {
        if (bodyCollider.Monster is not { } monster || m_CurrentAttackData is not { } attack)
        {
            return 0f;
        }
        // Only a result of 1 or more earns the pause, whose length comes from the attack data at
        // the current charge level.
        int strength = monster.GetHit(this, bodyCollider, point, forward, hitUIForward);
        return strength >= 1 ? attack.GetPauseTime(m_FocusLevel) : 0f;
    }

    /// <summary>The running attack's value with sharpness, charge and one critical roll.</summary>
    public float GetAttackValue(out bool isCritical)
    {
        // Rolled before the guard below so the out value is set on every path. Each call rolls
        // afresh, so a caller should use this flag rather than ask IsCritical again for the same
        // hit.
        isCritical = IsCritical();
        if (m_WeaponTypeData is not { } type || m_CurrentAttackData is not { } attack)
        {
            return 0f;
        }
        // Without a weapon volume or sharpness data the blade counts as having one sharpness
        // level.
        int levels = m_WeaponCollider?.m_WeaponSharpness?.m_Sharpness.Count ?? 1;
        // A charge level of -1 tells the formula that the hunter is not charging, which keeps it
        // apart from a charge still at level 0.
        return type.GetHitAttack(SavedWeaponAttack(), attack, attack.GetSharpnessLevel(levels), m_IsFocus ? m_FocusLevel : -1,
            m_FocusAttackCheckFlag, isCritical);
    }

    public bool IsCritical() => m_WeaponData?.IsCritical(GameRandom.Range(0, 100)) ?? false;

    public float GetCriticalRate() => m_WeaponData?.CriticalRate ?? 0f;

    public float GetCriticalMultiple() => CriticalMultiple;

    public float GetStateDamageValue() => SavedWeaponAttack() * (m_CurrentAttackData?.StateDamageMultiple ?? 0f);

    public float GetEnduranceDamageValue() => SavedWeaponAttack() * (m_CurrentAttackData?.EnduranceDamageMultiple ?? 0f);

    /// <summary>The blade bounces off: one more point of wear and the bounce clip of the attack's direction.</summary>
    public void SpringKnife()
    {
        // Attacks not marked for bouncing cost no sharpness here and play no bounce clip.
        if (m_CurrentAttackData is not { CanSpringKnife: true } attack)
        {
            return;
        }
        m_WeaponCollider?.m_WeaponSharpness?.Dcrease(1f);
        m_CharacterAnimator?.SetSpringKnife(attack.DirectionName);
    }

    /// <summary>Nearly freezes this character's animation for <paramref name="maxTime"/>, then lets the clip catch up.</summary>
    public void TimeScaleLerp(float maxTime)
    {
        if (CanSendNetMsg())
        {
            // Invariant formatting keeps the decimal point the same whatever the sender's locale.
            m_Entity!.SendEvent(TimeScaleLerpEvent, maxTime.ToString(CultureInfo.InvariantCulture), 2);
        }
        // A second hit-stop replaces the first; two routines running together would overwrite each
        // other's animation speed.
        StopRoutine(m_TimeScaleLerpRoutine);
        m_TimeScaleLerpRoutine = StartRoutine(TimeScaleLerpTo(maxTime));
    }

    private IEnumerator TimeScaleLerpTo(float maxTime)
    {
        // Remembers the clip that was struck, so the catch-up can stop as soon as another one
        // plays.
        int hash = BaseStateHash();
        SetAnimationSpeed(HitStopSpeed);
        m_IsTimeScaleLerp = true;
        float t = 0f;
        while (t < maxTime)
        {
            yield return null;
            t += Time.DeltaTime;
        }
        SetAnimationSpeed(1f);
        // The catch-up lasts up to twice the freeze. With maxTime 0.2, t starts at 0.4 and the
        // first term at 0.4 / 1.0 = 0.4, so the speed begins at no more than 1.4 and sinks towards
        // 1.
        t = 2f * maxTime;
        while (t >= 0f && BaseStateHash() == hash)
        {
            // The second term lowers the boost as the clip nears its end: halfway through, the cap
            // is 0.4 × 0.5 = 0.2. A missing animator reads as a finished clip and gets no boost.
            float normalized = m_CharacterAnimator?.m_Animator?.GetCurrentStateInfo(0).NormalizedTime ?? 1f;
            SetAnimationSpeed(1f + MathF.Min(t / (5f * maxTime), 0.4f * (1f - normalized)));
            yield return null;
            t -= Time.DeltaTime;
        }
        m_IsTimeScaleLerp = false;
        // Needed on every exit, since a clip change can end the loop while the speed is still
        // above 1.
        SetAnimationSpeed(1f);
    }

    private int BaseStateHash() => m_CharacterAnimator?.m_Animator?.GetCurrentStateInfo(0).ShortNameHash ?? 0;

    /// <summary>One monster hit; <paramref name="getNormal"/> points toward the source of the hit.</summary>
    public void GetHit(MonsterSkillSubJson skillData, Transform getHitBody, Vector3 getPoint, Vector3 getNormal)
    {
        try
        {
            if (CanDontGetHit())
            {
                return;
            }
            // Comes before the invincibility and guard checks, so hits that do no harm shake the
            // camera as well.
            if (FreeCamera.Instance?.m_FreeLook?.Follow is { } target)
            {
                TransformShake.Instance?.GetHitShake(target);
            }
            var state = (CharacterState)(m_CharacterAnimator?.m_CurrentState ?? 0);
            if (state == CharacterState.Invincible)
            {
                // The flag limits the slow-down, effect and trigger to the first hit while it
                // stays set; later ones are swallowed silently.
                if (!m_IsInvincibleGetHit)
                {
                    m_IsInvincibleGetHit = true;
                    TimeScaleLerp(0.2f);
                    EffectSpawner.SpawnFacing(m_GetHitEffect, getPoint, getNormal, 5f);
                    m_CharacterAnimator?.m_Animator?.SetTrigger("InvincibleGetHit");
                }
                return;
            }
            // Guard and reaction angles are judged on the ground plane, so a blow from above or
            // below does not skew them.
            var n = Flat(getNormal);
            bool guarded = DefenseCheck(n);
            if (guarded)
            {
                EffectSpawner.SpawnFacing(GuardEffect, getPoint, n, 5f);
                GetHitDefense(skillData.Damage);
            }
            else
            {
                if (EffectSpawner.SpawnFacing(m_GetHitEffect, getPoint, n, 5f) is { } effect
                    && effect.Transform.Find("Blood")?.GetComponent<BloodEffect>() is { } blood)
                {
                    blood.ShowBlood(getHitBody, 1f);
                }
                GetHit(skillData.Damage);
            }
            // Tested before the guard exit because a guarded hit also costs health and can kill.
            if (m_IsDie)
            {
                DieStateSelector(skillData.HitForce, n);
                return;
            }
            if (guarded)
            {
                return;
            }
            // Only unguarded, survived hits wear this down. With a maximum of 100 and hits of 40
            // it goes 60, 20, -20: the third sets isFall and refills it to 100, dropping the
            // excess.
            m_CurrentFallValue -= skillData.HitFall;
            bool isFall = m_CurrentFallValue <= 0f;
            if (isFall)
            {
                m_CurrentFallValue = m_MaxFallValue;
            }
            GetHitStateSelector(skillData.HitForce, n, isFall);
        }
        catch (Exception e)
        {
            // A failure while handling one hit is logged and goes no further; whatever was applied
            // before the exception stays applied.
            Log.Error("未知错误处理尝试:" + e + "-----");
        }
    }

    public void GetHit(float damage) => m_CharacterHealthy?.Decrease(GetHitValue(damage), RedBloodShare);

    /// <summary>A guarded hit: a tenth of the armour-reduced damage from stamina and from health; an empty stamina breaks the guard.</summary>
    public void GetHitDefense(float damage)
    {
        float v = GetHitDefenseValue(damage, true);
        m_CharacterEndurance?.Decrease(v);
        // Read after the decrease above, so the hit that empties the stamina is the one that
        // breaks the guard. A missing stamina component counts as empty.
        m_CharacterAnimator?.GetHitDefense((m_CharacterEndurance?.m_TargetValue ?? 0f) <= 0f);
        m_CharacterHealthy?.Decrease(v, RedBloodShare);
    }

    /// <summary>
    /// Damage without guard, invincibility or hurt reaction; armour and the release window still
    /// reduce it, and only a death plays a clip.
    /// </summary>
    public void GetHitSpecial(float damage)
    {
        m_CharacterHealthy?.Decrease(GetHitValue(damage), RedBloodShare);
        if (m_IsDie)
        {
            m_CharacterAnimator?.SetDie("DonHit");
        }
    }

    /// <summary>Damage after the saved armour (value × 50 ÷ (armour + 50)), halved in the charge-release window.</summary>
    public float GetHitValue(float value)
    {
        float armour = 0f;
        foreach (var piece in SaveDataManager.Instance?.m_PlayerSaveData.ClothED ?? [])
        {
            // A saved piece whose id is not in the armour table adds nothing.
            if (!piece.IsEmpty && DataService.Instance?.m_ClothData.ContainsKey(piece.Id) == true)
            {
                armour += piece.GetArmor();
            }
        }
        return ArmourReduced(value, armour, m_FocusAttackCheckTime > 0f);
    }

    /// <summary>The armour formula on its own, for the hit paths and their tests.</summary>
    public static float ArmourReduced(float value, float armour, bool inReleaseWindow)
    {
        // With value 100, armour 0 leaves 100, armour 50 leaves 50 and armour 150 leaves 25;
        // inside the window those are halved again. Armour has diminishing returns and never
        // brings the damage to zero.
        float v = value * ArmourBase / (armour + ArmourBase);
        return inReleaseWindow ? v * 0.5f : v;
    }

    public float GetHitDefenseValue(float value, bool isDefense) => isDefense ? GetHitValue(value) * GuardShare : GetHitValue(value);

    /// <summary>Guarded when in the guard state with the attacker within 90° of the facing; from behind the weapon goes to the right hand.</summary>
    public bool DefenseCheck(Vector3 normal)
    {
        if (m_CharacterAnimator is not { m_CurrentState: (int)CharacterState.Defense } driver)
        {
            return false;
        }
        // The normal points towards the source, so a small angle to the facing means the blow
        // comes from the front.
        if (Angle(Transform.Forward, normal) <= 90f)
        {
            if (m_Rigidbody is { } body)
            {
                body.Velocity = Vector3.Zero;
            }
            return true;
        }
        driver.ChangeWeaponParentToRightHand();
        return false;
    }

    /// <summary>
    /// Hits landing during a fall or an earlier hurt reaction are dropped whole, damage included,
    /// so reactions cannot be chained.
    /// </summary>
    public bool CanDontGetHit() =>
        m_IsDie || (CharacterState)(m_CharacterAnimator?.m_CurrentState ?? 0) is CharacterState.Falling or CharacterState.GetHit or CharacterState.GetHitAir;

    /// <summary>The flinch, launch or knock-down of an unguarded hit; absorbed in the charge-release window.</summary>
    public void GetHitStateSelector(float hitForce, Vector3 normal, bool isFall)
    {
        SoundManager.Instance?.Play3D("character_gethit_1", GameObject, false, 20f);
        if (m_FocusAttackCheckTime > 0f)
        {
            // The flag allows one sound and effect while it is set, however many hits are
            // absorbed. Only the reaction is absorbed here; GetHit has already taken the halved
            // damage.
            if (!m_FocusAttackCheckFlag)
            {
                m_FocusAttackCheckFlag = true;
                SoundManager.Instance?.Play3D("greatsword_forceattackcheck", GameObject, false, 20f);
                EffectSpawner.Spawn("forceattackcheck", Transform.Position, Transform.Rotation, 1f);
            }
            return;
        }
        float force = m_IsGround ? hitForce : AirHitForce;
        float a = Angle(Transform.Forward, normal);
        if (force > FlinchForce)
        {
            string name = a <= 90f ? "Fwd" : "Bwd";
            // Turns the hunter squarely towards or away from the source so the chosen clip lines
            // up with the push.
            Face(a <= 90f ? normal : -normal);
            // The sideways push away from the source is kept in its own field, while the body
            // receives only the upward part.
            _RigidbodyVelocity = -normal * force;
            if (m_Rigidbody is { } body)
            {
                body.Velocity = Vector3.UnitY * force;
            }
            m_CharacterAnimator?.GetHitToFall(name, isFall);
            return;
        }
        string flinch = FlinchDirection(Transform.Forward, Transform.Right, normal);
        if (m_Rigidbody is { } still)
        {
            still.Velocity = Vector3.Zero;
        }
        m_CharacterAnimator?.GetHit(flinch);
    }

    /// <summary>"Fwd" within 45° of the facing, "Lt" or "Rt" within 45° of either side, else "Bwd".</summary>
    public static string FlinchDirection(Vector3 forward, Vector3 right, Vector3 normal) =>
        Angle(forward, normal) <= 45f ? "Fwd"
        : Angle(-right, normal) <= 45f ? "Lt"
        : Angle(right, normal) <= 45f ? "Rt"
        : "Bwd";

    public void DieStateSelector(float hitForce, Vector3 normal)
    {
        if (hitForce > FlinchForce)
        {
            // An airborne death turns to face the source even when struck from behind, as it has a
            // single clip.
            Face(normal);
            if (m_Rigidbody is { } body)
            {
                body.Velocity = Vector3.UnitY * hitForce;
            }
            m_CharacterAnimator?.SetDie("Air");
            return;
        }
        if (m_Rigidbody is { } still)
        {
            still.Velocity = Vector3.Zero;
        }
        m_CharacterAnimator?.SetDie(Angle(Transform.Forward, normal) <= 90f ? "Fwd" : "Bwd");
    }

    /// <summary>The charge timer in the character's own time: a level each 0.7 s up to 3, released at level 2 after 3 s.</summary>
    public virtual void FocusTime()
    {
        if (m_CharacterAnimator is not { m_CurrentState: (int)CharacterState.FocusEnergy } driver)
        {
            return;
        }
        float step = Time.DeltaTime * m_TimeScale;
        m_FocusTime += step;
        m_FocusPerTime += step;
        // Checked before the level step. Holding past the limit ends the charge and sets level 2,
        // below the maximum of 3, so overholding loses the top level.
        if (m_FocusTime > MaxFocusTime)
        {
            driver.SetFocusEnergy(false);
            m_FocusLevel = 2;
            m_FocusTime = 0f;
            m_FocusPerTime = 0f;
            return;
        }
        if (m_FocusPerTime < MaxPerFocusTime)
        {
            return;
        }
        // The overshoot is dropped rather than carried over: a step reached at 0.72 s restarts
        // from 0, so levels can arrive slightly later than exact multiples of 0.7 s.
        m_FocusPerTime = 0f;
        m_FocusLevel++;
        // At full charge the level is clamped and the method leaves, so glow, vibration and sound
        // are not repeated.
        if (m_FocusLevel > MaxFocusLevel)
        {
            m_FocusLevel = MaxFocusLevel;
            return;
        }
        ModelManager.PlayFocus(m_FocusLevel, MaxFocusLevel);
        VibrateBase.Instance.HitVibrate(VibrateType.Half_2);
        SoundManager.Instance?.Play3D(m_FocusLevel < MaxFocusLevel ? "greatsword_focus" : "greatsword_focusmax", GameObject, false, 20f);
        if (m_FocusLevel == MaxFocusLevel && driver.m_Animator is { } animator)
        {
            // Raised as a short pulse; ClearMaxFocusEnergy lowers it 0.1 s later.
            animator.SetBool("MaxFocusEnergy", true);
            Core.Services.Timer.Instance.AddEndCallback(ClearMaxFocusEnergy, 0.1f);
        }
    }

    private void ClearMaxFocusEnergy() => m_CharacterAnimator?.m_Animator?.SetBool("MaxFocusEnergy", false);

    /// <summary>
    /// The saved weapon comes first, if its id is in the weapon table; otherwise the equipped
    /// weapon's table row is used, and 0 with no weapon at all.
    /// </summary>
    private float SavedWeaponAttack()
    {
        var saved = SaveDataManager.Instance?.m_PlayerSaveData.WeaponED;
        if (saved is { IsEmpty: false } && DataService.Instance?.m_WeaponBaseData.ContainsKey(saved.Id) == true)
        {
            return saved.GetAttack();
        }
        return m_WeaponData?.Attack ?? 0f;
    }

    /// <summary>The horizontal part of a hit normal; a vertical one falls back to the character's forward so no angle turns NaN.</summary>
    private Vector3 Flat(Vector3 normal)
    {
        var flat = new Vector3(normal.X, 0f, normal.Z);
        if (flat.LengthSquared() < 1e-8f)
        {
            flat = new Vector3(Transform.Forward.X, 0f, Transform.Forward.Z);
        }
        // If the forward is vertical too, +Z stands in, so callers receive a unit vector.
        return flat.LengthSquared() < 1e-8f ? Vector3.UnitZ : Vector3.Normalize(flat);
    }

    private void Face(Vector3 direction)
    {
        // A near-zero direction has no heading, so the rotation is left alone. Otherwise the yaw
        // turns +Z onto the direction: (1, 0, 0) gives 90°.
        if (direction.LengthSquared() > 1e-8f)
        {
            Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(direction.X, direction.Z), 0f, 0f);
        }
    }
}
