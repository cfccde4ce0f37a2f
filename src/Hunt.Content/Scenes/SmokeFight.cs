using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Characters;
using Hunt.Game.City;
using Hunt.Game.Core;
using Hunt.Game.Data;
using Hunt.Game.Flow;
using Hunt.Game.Net.Rooms;
using Hunt.Game.World;

namespace Hunt.Content.Scenes;

/// <summary>
/// For unattended smoke runs of a fight: with the variable HUNT_SMOKE_FIGHT set to 1, the city
/// takes the first mission and sets off, and the mission scene keeps a still zombie in front of
/// the hunter, who puts on a full suit, draws her sword and swings at it every <see cref="SwingSeconds"/>.
/// </summary>
public sealed class SmokeFight : Component
{
    public const string Variable = "HUNT_SMOKE_FIGHT";
    public const float Delay = 1f;

    /// <summary>The starter mission, which a new player can always take.</summary>
    public const int FirstMission = 1001;
    public const float SwingSeconds = 1.6f;
    public const float Distance = 1.3f;
    public const int ZombieId = 1001;

    /// <summary>The first full suit, worn for the fight so every armour slot shows.</summary>
    public const int SuitId = 1001;

    private float m_Waited;
    private float m_NextSwing;
    private Monster? m_Target;

    public static bool IsRequested => Environment.GetEnvironmentVariable(Variable) == "1";

    protected override void Update()
    {
        if (LoadingService.Instance is not { m_IsLoading: false } || ActorController.Instance?.m_Player is not { m_Init: true } hunter)
        {
            return;
        }
        m_Waited += Time.DeltaTime;
        if (m_Waited < Delay)
        {
            return;
        }
        if (GameObject.FindFirst<ReceiveMission>() is not null && GameObject.FindFirst<ChangeMap>() is { } departure)
        {
            NetClientService.Session.AddMissionUUID(FirstMission);
            departure.Submit();
            Enabled = false;
            return;
        }
        if (m_Target is not { m_IsDie: false } || !m_Target.IsAlive())
        {
            m_Target = Target(hunter);
        }
        if (m_Target is not null && m_Waited >= m_NextSwing)
        {
            m_NextSwing = m_Waited + SwingSeconds;
            m_Target.Transform.Position = hunter.Transform.Position + hunter.Transform.Forward * Distance;
            m_Target.Transform.LookAt(hunter.Transform.Position with { Y = m_Target.Transform.Position.Y });
            hunter.Attack_1();
        }
    }

    /// <summary>A zombie standing still just ahead of the hunter; she draws her sword to face it.</summary>
    private static Monster? Target(Character hunter)
    {
        var ahead = Camera.Main is { } camera ? hunter.Transform.Position - camera.Transform.Position : hunter.Transform.Forward;
        ahead = Vector3.Normalize(new Vector3(ahead.X, 0f, ahead.Z));
        hunter.Transform.Forward = ahead;
        if (FreeCamera.Instance?.m_FreeLook is { } freeLook)
        {
            freeLook.XAxis.Value += 70f;
        }
        if (ActorController.Instance?.SpawnMonster(ZombieId, hunter.Transform.Position + ahead * Distance) is not { } monster)
        {
            return null;
        }
        monster.m_UseAI = false;
        foreach (var piece in DataService.Instance?.m_ClothData.Values.Where(c => c.SuitId == SuitId) ?? [])
        {
            hunter.SetCloth(piece.Id);
        }
        hunter.m_CharacterAnimator?.ChangeWeaponParentToHoldWeapon();
        return monster;
    }
}
