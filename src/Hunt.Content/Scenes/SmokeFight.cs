using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Characters;
using Hunt.Game.City;
using Hunt.Game.Core;
using Hunt.Game.World;

namespace Hunt.Content.Scenes;

/// <summary>
/// For unattended smoke runs of a fight: with the variable HUNT_SMOKE_FIGHT set to 1, the city
/// takes the first mission and sets off, and the mission scene keeps a stand-in monster in front of
/// the hunter, who draws her sword and swings at it every <see cref="SwingSeconds"/>.
/// </summary>
public sealed class SmokeFight : Component
{
    public const string Variable = "HUNT_SMOKE_FIGHT";
    public const float Delay = 1f;
    public const float SwingSeconds = 1.6f;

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
        if (GameObject.FindFirst<ReceiveMission>() is { } board && GameObject.FindFirst<ChangeMap>() is { } departure)
        {
            board.Submit();
            departure.Submit();
            Enabled = false;
            return;
        }
        m_Target ??= Target(hunter);
        if (m_Waited >= m_NextSwing)
        {
            m_NextSwing = m_Waited + SwingSeconds;
            m_Target.Transform.Position = hunter.Transform.Position + hunter.Transform.Forward * 1.3f;
            m_Target.Transform.Rotation = hunter.Transform.Rotation;
            hunter.Attack_1();
        }
    }

    /// <summary>A block of a monster with two hit parts just ahead of the hunter; she draws her sword to face it.</summary>
    private static Monster Target(Character hunter)
    {
        var ahead = Camera.Main is { } camera ? hunter.Transform.Position - camera.Transform.Position : hunter.Transform.Forward;
        ahead = Vector3.Normalize(new Vector3(ahead.X, 0f, ahead.Z));
        hunter.Transform.Forward = ahead;
        if (FreeCamera.Instance?.m_FreeLook is { } freeLook)
        {
            freeLook.XAxis.Value += 70f;
        }
        var root = new GameObject("SmokeTarget");
        root.Transform.Position = hunter.Transform.Position + ahead * 1.3f;
        root.Transform.Rotation = hunter.Transform.Rotation;
        var monster = root.AddComponent<Monster>();
        monster.m_MonsterData = new Game.Data.MonsterBaseSubJson { BodySharpnessLevel = 3 };
        foreach (float x in new[] { -0.25f, 0.25f })
        {
            var part = new GameObject("Part") { Tag = CharacterLayers.MonsterTag };
            part.Transform.SetParent(root.Transform, false);
            part.Transform.LocalPosition = new Vector3(x, 0.6f, 0f);
            var box = part.AddComponent<BoxCollider>();
            box.Size = new Vector3(0.5f, 1.2f, 0.6f);
            box.IsTrigger = true;
            part.AddComponent<BodyCollider>();
            SceneParts.Shape("Look", Mesh.Box(new Vector3(0.45f, 1.1f, 0.5f)), Vector3.Zero, new Color(0.35f, 0.45f, 0.3f), part.Transform);
        }
        hunter.m_CharacterAnimator?.ChangeWeaponParentToHoldWeapon();
        return monster;
    }
}
