/*
 * Moves and turns the character from the animator's root motion and steers climbs. Rotate turns
 * the root toward the stick, and Movement turns the step's travel into a body velocity that it
 * adjusts for slope, wall and gravity, in that order. SetClimb starts a climb clip and fills
 * m_ClimbTarget with the points that hands and feet must meet, and Climb, called repeatedly while
 * the clip plays, matches them one after another.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.Animation;

namespace Hunt.Game.Characters;

/// <summary>Root motion turned into the body's velocity and facing, and the ledge climbs.</summary>
public partial class CharacterAnimator
{
    /// <summary>
    /// Compared with the angle between the ground normal and the facing: flat ground is 90, facing
    /// downhill is less and uphill is more. Below 65 means facing down a slope of over 25 degrees.
    /// </summary>
    private const float SteepSlope = 65f;
    private const float SlideFallSpeed = -5f;
    /// <summary>
    /// At or below this speed Movement shifts the position directly instead of setting a horizontal
    /// velocity.
    /// </summary>
    private const float MinRootSpeed = 0.5f;
    private const float HeadOnWall = 30f;

    public Vector3 m_FastRotateVector = Vector3.UnitZ;
    public bool m_FastRotate;
    /// <summary>
    /// Set by the "SetAttackRotate" clip event; at 0.1 or less an armed attack keeps its facing.
    /// </summary>
    public float m_AttackRotateSpeed;
    public bool m_UseAnimationMove = true;
    public bool m_UseScriptMove = true;
    public bool m_UseAnimationRotate = true;
    public bool m_UseScriptRotate = true;
    public bool m_UseGravity = true;
    public bool m_UseRigidbodyVelocity = true;
    public bool m_ForceOnGround = true;
    public bool m_IsSlide;
    public float m_KeepSlideTime;
    /// <summary>
    /// Kept in the order of the time windows, which Climb depends on; the entries are reused from
    /// one climb to the next.
    /// </summary>
    public List<AnimatorMatch> m_ClimbTarget = [];
    public Quaternion m_ClimbQuaternion = Quaternion.Identity;
    public float m_ClimbRotateWeight;

    /// <summary>Turns the character root toward the stick direction at the speed its state allows.</summary>
    public void Rotate(Animator animator)
    {
        if (CurrentInfo(BaseLayer).IsTag("Climb") || State is CharacterState.Jump or CharacterState.Air)
        {
            return;
        }
        var root = m_Character.Transform;
        var stick = m_Character.m_DirectionVector;
        float dt = Time.DeltaTime, ts = m_Character.m_TimeScale;
        // Scripted turning scales with the distance the clip moved, so a clip without root travel
        // does not turn this way. With the weapon out, 0.05 of travel over 0.02 s gives a fraction
        // of 0.06.
        float travel = animator.DeltaPosition.Length();
        if (IsHoldWeapon)
        {
            if (State is CharacterState.Attack or CharacterState.AttackEnd or CharacterState.Invincible or CharacterState.FocusEnergy)
            {
                if (m_AttackRotateSpeed > 0.1f)
                {
                    TurnToward(root, stick, m_AttackRotateSpeed * dt * ts);
                }
            }
            else if (m_UseScriptRotate)
            {
                TurnToward(root, stick, travel * 60f * dt * ts);
            }
            // With the weapon out, neither the fast rotation nor the clip's own rotation below is
            // applied.
            return;
        }
        if (m_UseScriptRotate)
        {
            TurnToward(root, stick, travel * 30f * dt * ts);
        }
        if (m_FastRotate)
        {
            TurnToward(root, m_FastRotateVector, dt * 10f * ts);
        }
        // The clip's turn is added only while the facing is over 5 degrees off the stick, so it
        // stops once they line up.
        if (Character.Angle(root.Forward, stick) > 5f && m_UseAnimationRotate && !animator.DeltaRotation.IsIdentity)
        {
            root.Rotation = Quaternion.Normalize(root.Rotation * animator.DeltaRotation);
        }
    }

    /// <summary>Turns the forward toward a flat direction by a fraction; a zero direction keeps the facing.</summary>
    internal static void TurnToward(Transform root, Vector3 direction, float fraction)
    {
        // Dropping the height keeps the character upright, since the target is then a pure yaw: +Z
        // gives 0 and +X gives 90 degrees.
        var flat = new Vector3(direction.X, 0f, direction.Z);
        if (flat.LengthSquared() < 1e-8f || fraction <= 0f)
        {
            return;
        }
        var target = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(flat.X, flat.Z), 0f, 0f);
        // The fraction is a share of the remaining turn, not an angle: 0.5 halves the gap, and
        // values over 1 are held at 1 so the turn cannot overshoot.
        root.Rotation = Quaternion.Normalize(Quaternion.Slerp(root.Rotation, target, MathF.Min(1f, fraction)));
    }

    /// <summary>Sets the body's velocity from this step's root motion, bent by slopes, walls and gravity.</summary>
    public void Movement(Animator animator)
    {
        var c = m_Character;
        if (c.m_Rigidbody is not { } body)
        {
            return;
        }
        float dt = Time.DeltaTime;
        // In this mode the horizontal velocity comes from the character and the body keeps its own
        // vertical one; root motion, slopes and walls are skipped.
        if (m_UseRigidbodyVelocity)
        {
            var kept = c._RigidbodyVelocity;
            body.Velocity = new Vector3(kept.X, body.Velocity.Y, kept.Z);
            return;
        }
        var travel = animator.DeltaPosition;
        var v = Vector3.Zero;
        // All four switches must be on, and dt above zero guards the division. Otherwise v stays
        // zero and only the later steps add to it.
        if (c.m_UseAnimationMove && m_UseAnimationMove && c.m_UseScriptMove && m_UseScriptMove && dt > 0f)
        {
            v = travel / dt;
        }
        if (c.m_IsGround)
        {
            m_IsSlide = false;
            // A roll counts as flat ground, so it neither slides nor slows on a slope.
            float slope = State == CharacterState.Roll ? 90f : Character.Angle(c.m_Ground.Normal, Transform.Forward);
            if (slope < SteepSlope)
            {
                m_IsSlide = true;
                m_KeepSlideTime += dt * c.m_TimeScale;
            }
            else
            {
                m_KeepSlideTime = 0f;
                if (slope > 90f)
                {
                    // Slows the climb in proportion: at 108 degrees the factor is 2 - 1.2 = 0.8.
                    v *= 2f - slope / 90f;
                }
            }
            // Adds to the clip's own rise. With m_UseGravity on, the vertical part is replaced
            // further down, so this height gain counts only while gravity is off.
            if (State == CharacterState.Jump && v.Y > 0f)
            {
                v.Y += c.m_JumpPower;
            }
        }
        // Taken after the slope but before the wall and gravity, so AlongWall can keep the pace
        // and the slow-motion test below ignores falling.
        float speed = v.Length();
        if (c.m_IsForwardHit)
        {
            v = AlongWall(v, c.m_ForwardHit.Normal, c.Transform.Forward, speed, c.m_IsForwardCorner);
        }
        if (m_UseGravity)
        {
            var current = body.Velocity;
            // A slide keeps the body's horizontal velocity and falls at a fixed speed; otherwise
            // the body's own vertical velocity carries on, a little lower each call.
            v = State == CharacterState.Slide ? new Vector3(current.X, SlideFallSpeed, current.Z) : v with { Y = current.Y - 0.1f };
        }
        // The horizontal velocity is zeroed because the same travel is added to the position;
        // keeping both would count the step twice.
        if (speed <= MinRootSpeed && m_UseAnimationMove)
        {
            body.Velocity = new Vector3(0f, v.Y, 0f);
            body.Position += travel;
        }
        else
        {
            body.Velocity = v;
        }
    }

    /// <summary>
    /// Keeps the hunter from pushing into a wall: heading almost straight at it stops the horizontal
    /// motion, otherwise the motion turns along the wall at the same speed. An outside corner has no
    /// face to stop against: she turns round it (at its very tip, the body's sweep settles the side).
    /// </summary>
    internal static Vector3 AlongWall(Vector3 v, Vector3 wallNormal, Vector3 forward, float speed, bool corner)
    {
        var n = new Vector3(wallNormal.X, 0f, wallNormal.Z);
        var f = new Vector3(forward.X, 0f, forward.Z);
        // A floor-like normal or a vertical facing has no horizontal direction to work with, so
        // the motion passes unchanged.
        if (n.LengthSquared() < 1e-8f || f.LengthSquared() < 1e-8f)
        {
            return v;
        }
        n = Vector3.Normalize(n);
        f = Vector3.Normalize(f);
        // Removes the part of the facing that points into the wall. Facing (0.6, 0, 0.8) against a
        // normal of (0, 0, -1) leaves (0.6, 0, 0), and at speed 3 the motion becomes 3 along X.
        var along = f - Vector3.Dot(f, n) * n;
        if (corner)
        {
            // Facing the tip squarely leaves almost nothing along the wall to normalize, so the
            // motion is kept as it is.
            return along.LengthSquared() < 1e-6f ? v : new Vector3(0f, v.Y, 0f) + Vector3.Normalize(along) * speed;
        }
        if (Character.Angle(-n, f) < HeadOnWall)
        {
            return new Vector3(0f, v.Y, 0f);
        }
        along = Vector3.Normalize(along) * speed;
        return new Vector3(along.X, v.Y, along.Z);
    }

    /// <summary>Steps up onto a low ledge, or climbs one of half a metre or a metre; refused outside the free states and above 1.25.</summary>
    public bool SetClimb(float height, Vector3 target, Transform climb)
    {
        if (!InFreeState)
        {
            return false;
        }
        if (height < 0.5f)
        {
            // A low step plays no clip. Clearing the hit keeps Movement from bending the motion
            // along the ledge, and the small lift carries the body up.
            m_Character.m_IsForwardHit = false;
            if (m_Character.m_Rigidbody is { } body)
            {
                body.Velocity += Vector3.UnitY * height;
            }
            return true;
        }
        if (height > 1.25f)
        {
            return false;
        }
        // From 0.5 to 0.75 the half-metre clip is used, and above that up to 1.25 the metre one.
        bool metre = height > 0.75f;
        string clip = metre ? "Climb_Running_1m" : "Climb_05m";
        // With the weapon out, the clip name is built from the weapon's TypeName, so each type
        // needs its own "_Hold" clips.
        Play(IsHoldWeapon ? TypeName + "_Climb." + clip + "_Hold" : clip, 0.2f);
        // A body part without a stored offset gets a zero one.
        var l = m_AnimatorMatchOffset.GetValueOrDefault(AvatarTarget.LeftFoot);
        var r = m_AnimatorMatchOffset.GetValueOrDefault(AvatarTarget.RightFoot);
        if (metre)
        {
            // The hand window (0.05 to 0.33) comes before the foot window (0.3 to 0.5). The
            // offsets are in the character's axes, and Local turns them to the world before they
            // are added to the ledge point.
            SetTarget(0, AvatarTarget.LeftHand, 0.05f, 0.33f, target + Vector3.UnitY * 0.1f + Local(new Vector3(l.X, 0f, l.Z + 0.2f)), climb);
            SetTarget(1, AvatarTarget.RightFoot, 0.3f, 0.5f, target + Vector3.UnitY * 0.1f + Local(new Vector3(r.X, -0.5f * r.Y, r.Z + 0.3f)), climb);
        }
        else
        {
            SetTarget(0, AvatarTarget.RightFoot, 0.08f, 0.3f, target + Local(new Vector3(r.X, 0f, r.Z + 0.2f)), climb);
        }
        int keep = metre ? 2 : 1;
        // Drops targets left from a longer climb, such as the second one when a half-metre climb
        // follows a metre one. Going backwards keeps the remaining indexes valid.
        for (int i = m_ClimbTarget.Count - 1; i >= keep; i--)
        {
            if (m_ClimbTarget[i].m_TargetPoint.IsAlive())
            {
                // Each match has its own point object, parented to the climbed object, so it must
                // be destroyed along with the entry.
                GameObject.Destroy(m_ClimbTarget[i].m_TargetPoint.GameObject);
            }
            m_ClimbTarget.RemoveAt(i);
        }
        return true;
    }

    private Vector3 Local(Vector3 offset) => Transform.TransformDirection(offset);

    private void SetTarget(int index, AvatarTarget body, float start, float end, Vector3 position, Transform climb)
    {
        // Adds a single entry at most, so targets must be set in index order from 0.
        if (index >= m_ClimbTarget.Count)
        {
            m_ClimbTarget.Add(new AnimatorMatch());
        }
        var match = m_ClimbTarget[index];
        match.m_MatchBody = body;
        match.m_StartTime = start;
        match.m_EndTime = end;
        match.m_TargetPoint.Position = position;
        // The world position is set first, then the point is parented to the climbed object so
        // that it follows it.
        match.m_TargetPoint.SetParent(climb, true);
    }

    /// <summary>
    /// While a climb clip plays, matches the body part of the first target whose window is not over
    /// to its point (the animation system steers one match at a time).
    /// </summary>
    public void Climb()
    {
        var info = CurrentInfo(BaseLayer);
        if (m_Animator is not { } animator || !info.IsTag("Climb"))
        {
            return;
        }
        float time = info.NormalizedTime;
        foreach (var match in m_ClimbTarget)
        {
            // The first open window wins even where two overlap: at 0.31 the hand is still
            // matched, and the foot takes over from 0.33.
            if (match.m_TargetPoint.IsAlive() && time < match.m_EndTime)
            {
                // Position is matched in full on all three axes, while rotation counts only by
                // m_ClimbRotateWeight.
                animator.MatchTarget(match.m_TargetPoint.Position, m_ClimbQuaternion, match.m_MatchBody,
                    new MatchTargetWeightMask(Vector3.One, m_ClimbRotateWeight), match.m_StartTime, match.m_EndTime);
                return;
            }
        }
    }
}
