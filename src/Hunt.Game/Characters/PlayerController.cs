/*
 * Polls input once a frame and turns it into calls on the character, its animation driver and the
 * camera. Update calls AutoUnlockTarget first, even without control, then handles movement, jump
 * and roll, pick-up, running, attacks and lock-on in that order. The order matters: MoveInput sets
 * m_MoveVector and may fade the character's direction, which AttackInput can then replace before
 * it asks for a blow. m_Attack_1 carries a pressed attack from frame to frame, and m_LockOn holds
 * the targets that aiming and cycling share.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Core;

namespace Hunt.Game.Characters;

/// <summary>
/// The local player's input: each frame it turns the named axes and buttons into the character's
/// commands: movement relative to the camera, run and run lock, jump, roll, attacks with charge
/// and hold flags, sheathing, pick-up and carving, and lock-on with target and part cycling.
/// Taking control away freezes the body; the lock is still let go when its target leaves.
/// </summary>
public class PlayerController : BaseController
{
    /// <summary>
    /// Compared with each axis on its own, not with the stick's length: (0.09, 0.09) counts as
    /// rest, (0.11, 0) as movement.
    /// </summary>
    private const float DeadZone = 0.1f;

    public Transform? m_CameraForward;
    public Vector3 m_MoveVector;
    public bool m_Attack_1;
    public LockOnTargets m_LockOn = new();

    protected override void Start() => m_CameraForward = new GameObject("CameraForward").Transform;

    protected override void OnDestroy()
    {
        // The helper made in Start is a scene object of its own, so it has to be destroyed here;
        // it may already be gone.
        if (m_CameraForward.IsAlive())
        {
            GameObject.Destroy(m_CameraForward.GameObject);
        }
    }

    /// <summary>
    /// Gives or takes control: without it the body stops, turns kinematic and its capsule a
    /// trigger, and with <paramref name="forceIdle"/> the hunter is held in "ForceIdle" until control returns.
    /// </summary>
    public override void SetControl(bool flag, bool forceIdle)
    {
        base.SetControl(flag, forceIdle);
        if (m_Character is not { } character)
        {
            return;
        }
        if (character.m_Rigidbody is { } body)
        {
            if (!flag)
            {
                body.Velocity = Vector3.Zero;
            }
            body.IsKinematic = !flag;
        }
        if (character.m_CharacterCollider is { } capsule)
        {
            capsule.IsTrigger = !flag;
        }
        // The idle hold is touched only when forceIdle is passed, so the call that gives control
        // back must pass it too for this method to lift the hold.
        if (forceIdle)
        {
            character.m_CharacterAnimator?.ForceIdle(!flag);
        }
    }

    public void NextTargetMonster() => m_LockOn.NextTargetMonster(Transform.Position);

    public void LastTargetMonster() => m_LockOn.LastTargetMonster(Transform.Position);

    public void NextTargetPart() => m_LockOn.NextTargetPart();

    public void LastTargetPart() => m_LockOn.LastTargetPart();

    public void AutoUnlockTarget() => m_LockOn.AutoUnlockTarget(Transform.Position);

    protected override void Update()
    {
        AutoUnlockTarget();
        if (!m_CanControl || m_Character is not { } character || character.m_CharacterAnimator is not { } driver)
        {
            return;
        }
        MoveInput(character);
        if (Input.GetButtonDown(InputNames.Jump))
        {
            character.Jump();
        }
        if (Input.GetButtonDown(InputNames.Roll))
        {
            character.Roll();
        }
        if (Input.GetButtonDown(InputNames.PickUp))
        {
            if (character.m_IsHoldWeapon)
            {
                driver.SetEquipWeapon();
                // Ends this frame's input: the run, attack and lock-on buttons below are not read
                // in the frame that calls SetEquipWeapon.
                return;
            }
            if (character.m_CanPickUp == PickUpType.DropItem)
            {
                character.PickUpOnGround();
            }
            else if (character.m_CanPickUp == PickUpType.DeathMonster)
            {
                character.Peeling();
            }
        }
        else if (Input.GetButtonUp(InputNames.PickUp))
        {
            // Letting go of the button clears the flag whatever is in reach by then.
            driver.m_Animator?.SetBool("Peeling", false);
        }
        if (Input.GetButtonUp(InputNames.LockRun))
        {
            character.m_LockRun = !character.m_LockRun;
        }
        character.m_IsRun = Input.GetButton(InputNames.Run) || character.m_LockRun;
        // A fresh press of Run drops the run lock. m_IsRun was set just before, so she runs on
        // while the button is held and stops when it is released.
        if (Input.GetButtonDown(InputNames.Run))
        {
            character.m_LockRun = false;
        }
        AttackInput(character, driver);
        LockOnInput();
        // After a press the attack is asked for again each frame until the driver reports
        // FocusEnergy; that frame clears the flag but still asks once more. On release AttackInput
        // has already cleared it and attacked, so this block does not attack twice.
        if (m_Attack_1)
        {
            if (driver.m_CurrentState == (int)CharacterState.FocusEnergy)
            {
                m_Attack_1 = false;
            }
            character.Attack_1();
        }
    }

    private void LockOnInput()
    {
        if (CameraController.Instance is not { } cameras)
        {
            return;
        }
        if (Input.GetButtonUp(InputNames.LockTarget))
        {
            if (cameras.m_LockTarget)
            {
                cameras.UnlockTarget();
            }
            else
            {
                // The target is sought from the current position before the camera is told to
                // lock.
                m_LockOn.FirstTargetMonster(Transform.Position);
                cameras.LockTarget();
            }
        }
        if (!cameras.m_LockTarget)
        {
            return;
        }
        if (Input.GetButtonUp(InputNames.LastTarget))
        {
            LastTargetMonster();
        }
        if (Input.GetButtonUp(InputNames.NextTarget))
        {
            NextTargetMonster();
        }
        if (Input.GetButtonUp(InputNames.LastPart))
        {
            LastTargetPart();
        }
        if (Input.GetButtonUp(InputNames.NextPart))
        {
            NextTargetPart();
        }
    }

    private void MoveInput(Character character)
    {
        m_MoveVector = new Vector3(Input.GetAxis(InputNames.Horizontal), 0f, Input.GetAxis(InputNames.Vertical));
        if (MathF.Abs(m_MoveVector.X) > DeadZone || MathF.Abs(m_MoveVector.Z) > DeadZone)
        {
            // Keeps diagonals from being faster: (1, 0, 1) has length 1.41 and becomes about
            // (0.71, 0, 0.71). Shorter vectors keep their length, so a half-pushed stick stays
            // half strength.
            if (m_MoveVector.Length() > 1f)
            {
                m_MoveVector = Vector3.Normalize(m_MoveVector);
            }
            var heading = Quaternion.CreateFromYawPitchRoll(CameraYaw(), 0f, 0f);
            if (m_CameraForward is not null)
            {
                m_CameraForward.Rotation = heading;
            }
            m_MoveVector = Vector3.Transform(m_MoveVector, heading) with { Y = 0f };
            character.Move(m_MoveVector);
            // The raw axes are checked as well because turning can split a small push below the
            // dead zone: (0.11, 0, 0) turned by 45 degrees leaves about 0.08 on each axis.
            character.m_IsMove = MathF.Abs(m_MoveVector.X) > DeadZone || MathF.Abs(m_MoveVector.Z) > DeadZone
                || MathF.Abs(Input.GetAxisRaw(InputNames.Horizontal)) > DeadZone || MathF.Abs(Input.GetAxisRaw(InputNames.Vertical)) > DeadZone;
        }
        else
        {
            // Fades the direction out instead of cutting it: a 0.02 second frame removes 4% of
            // what is left. The cap at 1 stops a frame longer than half a second from overshooting
            // past zero.
            character.m_DirectionVector = Vector3.Lerp(character.m_DirectionVector, Vector3.Zero, MathF.Min(1f, 2f * Time.DeltaTime));
            character.m_IsMove = false;
        }
    }

    /// <summary>The main camera's heading about world up, in radians; straight ahead without a camera.</summary>
    private static float CameraYaw()
    {
        if (Camera.Main is not { } camera)
        {
            return 0f;
        }
        var forward = camera.Transform.Forward;
        // X comes before Z so that zero lies along +Z, the way a forward stick points: a camera
        // facing +X gives a quarter turn, which takes (0, 0, 1) to (1, 0, 0).
        return MathF.Atan2(forward.X, forward.Z);
    }

    /// <summary>
    /// Locked on with the stick at rest, a blow is aimed at the locked monster: the stick direction
    /// the attack turns toward becomes the flat way to it. A held stick keeps its own direction.
    /// </summary>
    private void AimAtLockedTarget(Character character)
    {
        if (MathF.Abs(m_MoveVector.X) > DeadZone || MathF.Abs(m_MoveVector.Z) > DeadZone
            || CameraController.Instance is not { m_LockTarget: true } || m_LockOn.LiveTarget is not { } monster)
        {
            return;
        }
        Vector3 toTarget = monster.Transform.Position - Transform.Position;
        toTarget.Y = 0f;
        // Within 0.01 units on the flat there is no usable direction, and normalizing a zero
        // vector would give NaN, so the old direction stays.
        if (toTarget.LengthSquared() > 1e-4f)
        {
            character.m_DirectionVector = Vector3.Normalize(toTarget);
        }
    }

    private void AttackInput(Character character, CharacterAnimator driver)
    {
        // Aims before any attack call below. Fire11 also counts while held, since Update may
        // repeat Attack_1 each frame and MoveInput fades the direction in between.
        if (Input.GetButton(InputNames.Fire11) || Input.GetButtonUp(InputNames.Fire11) || Input.GetButtonUp(InputNames.Fire21)
            || Input.GetButtonUp(InputNames.Special1) || Input.GetButtonUp(InputNames.Special2))
        {
            AimAtLockedTarget(character);
        }
        if (Input.GetButtonDown(InputNames.Fire11))
        {
            m_Attack_1 = true;
            driver.SetFocusEnergy(true);
        }
        else if (Input.GetButtonUp(InputNames.Fire11))
        {
            m_Attack_1 = false;
            driver.SetFocusEnergy(false);
            character.Attack_1();
        }
        if (Input.GetButtonUp(InputNames.Fire21))
        {
            character.Attack_2();
        }
        // Both specials only raise their focus flag on the press; the blow itself comes on
        // release, after the flag is lowered.
        if (Input.GetButtonDown(InputNames.Special1))
        {
            driver.SetFocusSpecial_1(true);
        }
        else if (Input.GetButtonUp(InputNames.Special1))
        {
            driver.SetFocusSpecial_1(false);
            character.Special_1();
        }
        if (Input.GetButtonDown(InputNames.Special2))
        {
            driver.SetFocusSpecial_2(true);
        }
        else if (Input.GetButtonUp(InputNames.Special2))
        {
            driver.SetFocusSpecial_2(false);
            character.Special_2();
        }
    }
}
