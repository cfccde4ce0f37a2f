using System.Numerics;
using Hunt.Engine;

namespace Hunt.Game.Characters;

/// <summary>
/// Stand-in for the marker on a hunter's body volume until the hunter's body set-up lands: the
/// volume's driver and collider, and one trunk volume on the model's "BodyCollider" node, tagged
/// "Player" for the local player, so monster volumes and shots can find her.
/// </summary>
public class CharacterBodyCollider : Component
{
    public CharacterAnimator? m_CharacterAnimator;
    public Collider? m_Collider;

    private Character? m_Owner;

    protected override void Awake() => m_Collider = GetComponent<Collider>();

    protected override void Update() => m_CharacterAnimator ??= m_Owner?.m_CharacterAnimator;

    public static void AttachStandIn(Character character)
    {
        if (character.Transform.FindDeep("BodyCollider") is not { } node || node.GetComponent<CharacterBodyCollider>() is not null)
        {
            return;
        }
        var capsule = node.GameObject.AddComponent<CapsuleCollider>();
        capsule.IsTrigger = true;
        capsule.Radius = 0.3f;
        capsule.Height = 1.6f;
        capsule.Center = Vector3.Zero;
        if (character.m_CharacterType == CharacterType.Player)
        {
            node.GameObject.Tag = "Player";
        }
        var marker = node.GameObject.AddComponent<CharacterBodyCollider>();
        marker.m_Collider = capsule;
        marker.m_Owner = character;
    }
}
