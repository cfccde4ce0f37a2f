using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Characters;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;
using Hunt.Game.Flow;
using Hunt.Game.Hud;
using Hunt.Game.World;

namespace Hunt.Game.Pilot;

/// <summary>
/// Plays a mission unattended through the same named input a player gives (virtual sticks and
/// buttons, read by the player controller like the on-screen controls): it walks the local hunter
/// along the walkable surface to the nearest living monster and attacks it, carves the dead and
/// picks up drops, and otherwise goes where the mission type needs (the exit, the guard target,
/// the occupation zone). An engine system that decides before the input system reads its devices.
/// </summary>
public sealed class MissionPilot : EngineSystem
{
    public const float AttackReach = 1.5f;
    public const float ApproachDistance = 3f;
    public const float SwingSeconds = 0.75f;
    public const float FightRadius = 5f;
    public const float GuardStandDistance = 4f;
    public const float CarveSeconds = 8f;
    public const float RetakeSeconds = 1.2f;
    public const float RewardSeconds = 1f;

    private readonly VirtualAxis m_Horizontal = new(InputNames.Horizontal);
    private readonly VirtualAxis m_Vertical = new(InputNames.Vertical);
    private readonly VirtualButton m_Fire = new(InputNames.Fire11);
    private readonly VirtualButton m_PickUp = new(InputNames.PickUp);
    private readonly VirtualButton m_Jump = new(InputNames.Jump);
    private readonly PilotSteering m_Steering = new();
    private float m_SwingWait;
    private float m_CarveTime;
    private float m_SheatheWait;
    private Monster? m_Target;
    private float m_NotTaking;
    private float m_RewardWait = RewardSeconds;

    /// <summary>Decides before the input system (-1000) reads the frame, after a script's input (-1100).</summary>
    public override int Order => -1050;

    public override void Attached()
    {
        Input.RegisterVirtualAxis(m_Horizontal);
        Input.RegisterVirtualAxis(m_Vertical);
        Input.RegisterVirtualButton(m_Fire);
        Input.RegisterVirtualButton(m_PickUp);
        Input.RegisterVirtualButton(m_Jump);
    }

    public override void Shutdown()
    {
        Input.UnregisterVirtualAxis(m_Horizontal);
        Input.UnregisterVirtualAxis(m_Vertical);
        Input.UnregisterVirtualButton(m_Fire);
        Input.UnregisterVirtualButton(m_PickUp);
        Input.UnregisterVirtualButton(m_Jump);
    }

    public override void FrameStart()
    {
        float dt = Time.DeltaTime;
        m_Fire.Release();
        m_Jump.Release();
        m_SwingWait -= dt;
        m_SheatheWait -= dt;
        if (GameController.Instance is { m_OnMission: true, m_MissionResult: not MissionResult.None })
        {
            TakeRewards(dt);
        }
        if (GameController.Instance is not { m_OnMission: true, m_MissionResult: MissionResult.None, m_CurrentMissionData: { } mission }
            || LoadingService.Instance is { m_IsLoading: true }
            || ActorController.Instance?.m_Player is not { m_Init: true, m_IsDie: false } hunter
            || MapController.Instance is not { m_InitMap: true } map)
        {
            Hold(Vector2.Zero);
            m_PickUp.Release();
            return;
        }
        var at = hunter.Transform.Position;
        var monster = Target(ActorController.Instance!, map, at);
        if (monster is not null && ExitOpen(map, mission.TypeId) && PilotSteering.Flat(monster.Transform.Position - at).Length() > FightRadius)
        {
            monster = null;
        }
        if (monster is not null && PilotSteering.Flat(monster.Transform.Position - at).Length() <= FightRadius)
        {
            m_PickUp.Release();
            Fight(hunter, monster, dt);
            return;
        }
        if (hunter.m_CanPickUp != PickUpType.Null && m_CarveTime < CarveSeconds)
        {
            Carve(hunter, dt);
            return;
        }
        if (hunter.m_CanPickUp == PickUpType.Null)
        {
            m_CarveTime = 0f;
        }
        m_PickUp.Release();
        if (Goal(map, at, mission.TypeId, monster) is { } goal)
        {
            Walk(at, goal, dt);
        }
        else
        {
            Hold(Vector2.Zero);
            m_Steering.Rest(at);
        }
    }

    /// <summary>The monster in hand until it dies, unless another one comes to less than half its distance.</summary>
    private Monster? Target(ActorController actors, MapController map, Vector3 at)
    {
        var nearest = NearestMonster(actors, map, at);
        if (m_Target is not { m_IsDie: false } current || !current.IsAlive() || !current.m_Init || !actors.m_Monsters.Contains(current)
            || (nearest is not null && Vector3.Distance(nearest.Transform.Position, at) < 0.5f * Vector3.Distance(current.Transform.Position, at)))
        {
            m_Target = nearest;
        }
        return m_Target;
    }

    /// <summary>
    /// The monster to fight: the nearest living one of the hunter's room, otherwise the nearest anywhere.
    /// </summary>
    private static Monster? NearestMonster(ActorController actors, MapController map, Vector3 at)
    {
        if (map.m_PlayerRoom is { } room && Nearest(room.m_Monsters, at) is { } inRoom)
        {
            return inRoom;
        }
        if (MissionKind.IsLeave(map.MissionType) && Nearest(map.m_Rooms.SelectMany(r => r.m_InitMonsters).ToList(), at) is { } keeper)
        {
            return keeper;
        }
        return Nearest(actors.m_Monsters, at);
    }

    /// <summary>In an exit mission, whether the exit room's way in is unsealed: then the exit comes before any monster out of reach.</summary>
    private static bool ExitOpen(MapController map, int type) =>
        MissionKind.IsLeave(type) && map.m_LeaveRoom?.m_LastRoomDoor is { m_MissionCanOpen: true };

    private static Monster? Nearest(List<Monster> monsters, Vector3 at)
    {
        Monster? best = null;
        float bestDistance = float.MaxValue;
        foreach (var monster in monsters)
        {
            if (!monster.IsAlive() || monster.m_IsDie || !monster.m_Init)
            {
                continue;
            }
            float d = Vector3.DistanceSquared(monster.Transform.Position, at);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = monster;
            }
        }
        return best;
    }

    /// <summary>
    /// Where to walk when no monster is within reach: toward the target's room through the next
    /// shut door on the way (an occupation zone is held instead), else to the mission's objective.
    /// </summary>
    private static Vector3? Goal(MapController map, Vector3 at, int type, Monster? monster)
    {
        var room = map.m_PlayerRoom;
        if (monster is not null && type != MissionKind.OccupyMission)
        {
            var home = map.m_Rooms.FirstOrDefault(r => r.m_Monsters.Contains(monster));
            if (room is not null && home is not null && home != room && map.CheckMovePath(home, room) is { } next)
            {
                return Through(next, at);
            }
            return monster.Transform.Position;
        }
        Vector3? objective = type switch
        {
            MissionKind.GuardMission => Objective<GuardTarget>(map)?.Transform.Position,
            MissionKind.OccupyMission => Objective<OccupyCheck>(map)?.Transform.Position,
            MissionKind.LeaveMission or MissionKind.LeaveMission2 => Objective<LeaveCheck>(map)?.Transform.Position,
            _ => null,
        };
        if (objective is not { } place || (type == MissionKind.GuardMission && Vector3.Distance(place, at) < GuardStandDistance))
        {
            return null;
        }
        var target = map.m_Rooms.FirstOrDefault(r => r.m_BoxCollider is { } box && Contains(r, box, place));
        if (room is not null && target is not null && map.CheckMovePath(target, room) is { } door)
        {
            return Through(door, at);
        }
        return place;
    }

    /// <summary>
    /// The objective in whichever room holds it: a room far from every hunter hides with all it
    /// holds, as the exit does once a hunter killed in it is reborn at the start.
    /// </summary>
    private static T? Objective<T>(MapController map) where T : Component =>
        map.m_Rooms.Select(r => r.GetComponentInChildren<T>(includeInactive: true)).FirstOrDefault(c => c is not null);

    /// <summary>A point two metres past a door, on the side away from the hunter.</summary>
    private static Vector3 Through(Transform door, Vector3 at)
    {
        var ahead = door.Position + door.Forward * 2f;
        var behind = door.Position - door.Forward * 2f;
        return Vector3.DistanceSquared(ahead, at) > Vector3.DistanceSquared(behind, at) ? ahead : behind;
    }

    private static bool Contains(RoomBase room, BoxCollider box, Vector3 point)
    {
        var local = room.Transform.InverseTransformPoint(point) - box.Center;
        var half = box.Size / 2f;
        return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Z) <= half.Z;
    }

    private void Fight(Character hunter, Monster monster, float dt)
    {
        var at = hunter.Transform.Position;
        var to = PilotSteering.Flat(monster.Transform.Position - at);
        float reach = AttackReach + (monster.m_MonsterCollider?.Radius ?? 0.5f) * monster.Transform.LocalScale.X;
        if (to.Length() > reach)
        {
            // Close by, the way is straight at it: a path would end beside its body and circle it.
            if (to.Length() < ApproachDistance)
            {
                m_Steering.Rest(at);
                Hold(PilotSteering.Stick(Vector3.Normalize(to), CameraYaw()));
                return;
            }
            Walk(at, monster.Transform.Position, dt);
            return;
        }
        m_Steering.Rest(at);
        // A running hunter slides instead of swinging: she stops first, then swings facing it.
        if (hunter.m_CharacterAnimator?.m_CurrentState is (int)CharacterState.Run or (int)CharacterState.Walk or (int)CharacterState.Slide)
        {
            Hold(Vector2.Zero);
            return;
        }
        Hold(PilotSteering.Stick(Vector3.Normalize(to + new Vector3(0f, 0f, 1e-4f)), CameraYaw()) * 0.3f);
        if (m_SwingWait <= 0f)
        {
            m_SwingWait = SwingSeconds;
            m_Fire.Press();
        }
    }

    /// <summary>Carving and picking up wants the sword put away first; then the button is held while something is in reach.</summary>
    private void Carve(Character hunter, float dt)
    {
        Hold(Vector2.Zero);
        m_Steering.Rest(hunter.Transform.Position);
        if (hunter.m_IsHoldWeapon)
        {
            m_PickUp.Release();
            if (m_SheatheWait <= 0f)
            {
                m_SheatheWait = 1f;
                m_PickUp.Press();
            }
            return;
        }
        m_CarveTime += dt;
        bool taking = hunter.m_CharacterAnimator?.m_Animator is { } animator && animator.GetBool("Peeling")
            && animator.GetCurrentStateInfo(0).Name.StartsWith("Boqu", StringComparison.Ordinal);
        m_NotTaking = taking ? 0f : m_NotTaking + dt;
        if (m_PickUp.IsHeld && m_NotTaking > RetakeSeconds)
        {
            m_NotTaking = 0f;
            m_PickUp.Release();
            return;
        }
        m_PickUp.Press();
    }

    /// <summary>After the mission the reward items are taken a moment after their window shows (its "Back"), which brings the settlement.</summary>
    private void TakeRewards(float dt)
    {
        if (GameObject.FindFirst<GetItemWindow>() is not { } items)
        {
            m_RewardWait = RewardSeconds;
            return;
        }
        m_RewardWait -= dt;
        if (m_RewardWait <= 0f && items.Transform.Find("Back")?.GetComponent<CustomButton>() is { } back)
        {
            m_RewardWait = RewardSeconds;
            back.onUp();
        }
    }

    private void Walk(Vector3 at, Vector3 goal, float dt)
    {
        var way = m_Steering.Toward(at, goal, dt);
        if (m_Steering.IsStuck)
        {
            m_Jump.Press();
            way = Vector3.Normalize(way + Vector3.Cross(way, Vector3.UnitY) + new Vector3(1e-4f, 0f, 0f));
        }
        Hold(PilotSteering.Stick(way, CameraYaw()));
    }

    private void Hold(Vector2 stick)
    {
        m_Horizontal.Value = stick.X;
        m_Vertical.Value = stick.Y;
    }

    private static float CameraYaw()
    {
        if (Camera.Main is not { } camera)
        {
            return 0f;
        }
        var forward = camera.Transform.Forward;
        return MathF.Atan2(forward.X, forward.Z);
    }
}
