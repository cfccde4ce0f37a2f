using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;

namespace Hunt.Game.Characters;

/// <summary>The hunter's probes of the world: the ground below, a ledge ahead, and what lies in reach.</summary>
public partial class Character
{
    private const float GroundCastLength = 20f;
    private const float HeadRoom = 2.5f;
    private const float StandHeight = 1.8f;
    private const float MaxWallSlope = 45f;
    private const float MaxLedgeSlope = 31f;
    /// <summary>Edges up to this height meet the capsule's round bottom below its middle, so the body rides up over them.</summary>
    private const float StepHeight = 0.2f;
    private const float PickUpRadius = 0.5f;
    /// <summary>How far a contact's normal may lean from the face under it before the contact counts as an edge.</summary>
    private const float CornerAngle = 3f;

    public bool m_IsGround;
    public RaycastHit m_Ground;
    public float m_GroundHeight;
    public float m_AirTime;
    public bool m_IsTestGround;
    public RaycastHit m_TestGround;
    public bool m_IsForwardHit;
    public RaycastHit m_ForwardHit;
    /// <summary>The wall ahead was met on an outside corner (a door jamb's edge, a pillar's), which she is turned round, never stopped on.</summary>
    public bool m_IsForwardCorner;
    public RaycastHit m_DownForwardHit;
    public PickUpType m_CanPickUp;
    public PickUpType m_LastCanPickUp;
    public Collider?[] m_CheckedPickUp = new Collider?[1];
    public DropItem? m_DropItem;
    public IHuntedMonster? m_PeelingMonster;

    private readonly Collider[] m_PickUpBuffer = new Collider[1];
    private readonly Collider[] m_RoomBuffer = new Collider[1];

    private float Radius => m_CharacterCollider?.Radius ?? 0.3f;

    private float Height => m_CharacterCollider?.Height ?? 1.8f;

    private int State => m_CharacterAnimator?.m_CurrentState ?? 0;

    public virtual void CheckGround()
    {
        float reach;
        if (m_IsGround)
        {
            if (State is not ((int)CharacterState.Jump or (int)CharacterState.Air))
            {
                m_AirTime = 0f;
            }
            reach = 0.5f;
        }
        else
        {
            m_AirTime += Time.DeltaTime * m_TimeScale;
            reach = 0.2f;
        }
        m_IsGround = false;
        m_GroundHeight = GroundCastLength;
        var origin = Transform.Position + Vector3.UnitY * (Radius + m_CheckGroundOffset);
        if (Physics.SphereCast(origin, Radius, -Vector3.UnitY, out m_Ground, GroundCastLength, m_GroundLayer, QueryTriggers.Ignore))
        {
            m_IsGround = m_Ground.Distance <= reach + m_CheckGroundOffset;
            m_GroundHeight = m_Ground.Distance - m_CheckGroundOffset;
        }
    }

    public virtual void CheckGroundTest()
    {
        var origin = Transform.Position + Vector3.UnitY * (Radius + m_CheckGroundOffset);
        m_IsTestGround = Physics.SphereCast(origin, Radius, -Vector3.UnitY, out m_TestGround, GroundCastLength, m_GroundLayer, QueryTriggers.Ignore)
            && m_TestGround.Distance <= m_CheckGroundOffset + 1f;
    }

    /// <summary>
    /// Looks for a wall ahead and, when it is a ledge low enough to stand on with room above it,
    /// asks the animation driver to step or climb onto it.
    /// </summary>
    public void ClimbCheck(Vector3 direction)
    {
        m_IsForwardHit = false;
        m_IsForwardCorner = false;
        if (!m_IsGround || State == (int)CharacterState.Roll)
        {
            return;
        }
        float r = Radius;
        var f = Transform.Forward;
        var u = Vector3.UnitY;
        var p = Transform.Position;
        var back = p - 0.2f * f;
        if (!Physics.CapsuleCast(back + r * u, back + Height * u, r, f, out m_ForwardHit, r + 0.3f, m_StopMoveLayer, QueryTriggers.Ignore))
        {
            return;
        }
        m_IsForwardHit = true;
        if (Angle(m_ForwardHit.Normal, u) < MaxWallSlope)
        {
            m_IsForwardHit = false;
            return;
        }
        m_IsForwardCorner = IsCorner(m_ForwardHit);
        if (!Physics.CapsuleCast(back + (r + StepHeight) * u, back + Height * u, r, f, out _, r + 0.3f, m_StopMoveLayer, QueryTriggers.Ignore))
        {
            m_IsForwardHit = false;
        }
        if (Physics.SphereCast(p - r * f + (r + HeadRoom) * u, r, f, out _, r, m_ClimbMoveLayer, QueryTriggers.Ignore))
        {
            return;
        }
        if (!Physics.SphereCast(p + 2f * r * f + (r + HeadRoom) * u, r, -u, out m_DownForwardHit, r + HeadRoom, m_ClimbMoveLayer, QueryTriggers.Ignore))
        {
            return;
        }
        var top = m_DownForwardHit.Point;
        if (Physics.CheckCapsule(top + (r + 0.1f) * u, top + (StandHeight - r) * u, r, m_ClimbMoveLayer, QueryTriggers.Ignore))
        {
            return;
        }
        if (Angle(m_DownForwardHit.Normal, u) < MaxLedgeSlope && m_DownForwardHit.Transform is { } ledge)
        {
            m_CharacterAnimator?.SetClimb(top.Y - p.Y, top, ledge);
        }
    }

    /// <summary>
    /// A swept capsule meets a face with the face's normal but an edge with a rounded one, pointing
    /// from the edge to her; a ray onto the touched point reports the face it enters, so the two
    /// part at an edge.
    /// </summary>
    private bool IsCorner(in RaycastHit contact)
    {
        var n = contact.Normal;
        return Physics.Raycast(contact.Point + n * 0.1f, -n, out RaycastHit face, 0.2f, m_StopMoveLayer, QueryTriggers.Ignore)
            && Angle(face.Normal, n) > CornerAngle;
    }

    internal static float Angle(Vector3 a, Vector3 b)
    {
        float la = a.Length(), lb = b.Length();
        if (la < 1e-6f || lb < 1e-6f)
        {
            return 0f;
        }
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / (la * lb), -1f, 1f)) * (180f / MathF.PI);
    }

    /// <summary>What lies within reach: the first pick-up collider decides, and the prompt follows it.</summary>
    public void CheckPickUp()
    {
        m_CanPickUp = PickUpType.Null;
        int found = Physics.OverlapSphereNonAlloc(Transform.Position, PickUpRadius, m_PickUpBuffer, m_PickUpLayer);
        m_CheckedPickUp[0] = found > 0 ? m_PickUpBuffer[0] : null;
        if (found == 0)
        {
            MsgWindow.Instance?.HideCanPickUp();
        }
        else if (m_PickUpBuffer[0].GameObject.CompareTag(CharacterLayers.MonsterTag))
        {
            m_CanPickUp = PickUpType.DeathMonster;
            // A corpse's volumes sit in the monster's hit-volume holder, beside the monster, not under it.
            var volume = m_PickUpBuffer[0];
            var monster = volume.GetComponentInParent<IMonsterPart>()?.Monster ?? volume.GetComponentInParent<IHuntedMonster>();
            if (monster is not null && (monster != m_PeelingMonster || m_LastCanPickUp != PickUpType.DeathMonster))
            {
                ShowPickUp(Text(monster.MonsterData.NameId), monster.MonsterData.Icon, Color.White);
            }
            m_PeelingMonster = monster;
        }
        else if (m_PickUpBuffer[0].GameObject.CompareTag(CharacterLayers.DropItemTag))
        {
            m_CanPickUp = PickUpType.DropItem;
            var item = m_PickUpBuffer[0].GetComponent<DropItem>();
            if (item is not null && (item != m_DropItem || m_LastCanPickUp != PickUpType.DropItem))
            {
                ShowDropItem(item);
            }
            m_DropItem = item;
        }
        m_LastCanPickUp = m_CanPickUp;
    }

    private static void ShowDropItem(DropItem item)
    {
        var data = DataService.Instance;
        if (item.m_MonsterId == -1)
        {
            if (data?.m_PropData.GetValueOrDefault(item.m_PropId) is { } prop)
            {
                ShowPickUp(Text(prop.NameId), prop.Icon, UICommon.StringToColor("#" + prop.Color));
            }
        }
        else if (data?.m_MonsterBaseData.GetValueOrDefault(item.m_MonsterId) is { } monster)
        {
            ShowPickUp(Text(monster.NameId) + Text(1037), "Question", Color.White);
        }
    }

    private static string Text(int id) => DataService.Instance?.GetLanguage(id) ?? id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static void ShowPickUp(string title, string icon, Color color)
    {
        if (MsgWindow.Instance is not { } window)
        {
            return;
        }
        var texture = ABService.Instance?.GetTexture2D("uiimage", icon);
        window.ShowCanPickUp(title, texture is null ? null : UICommon.TextureToSprite(texture), color);
    }

    /// <summary>A local player that starts inside a room volume makes it the map's player room.</summary>
    private void EnterRoomCheck()
    {
        if (Physics.OverlapSphereNonAlloc(Transform.Position, 1f, m_RoomBuffer, LayerMask.Of(CharacterLayers.RoomSceneCollider)) > 0)
        {
            Registered<IHunterMap>.Live?.RefreshMonsterPath();
        }
    }
}
