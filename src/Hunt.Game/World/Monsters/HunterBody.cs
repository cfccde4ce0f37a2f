using Hunt.Engine;
using Hunt.Game.Characters;

namespace Hunt.Game.World.Monsters;

/// <summary>
/// From a touched body volume to its hunter: the volumes no longer sit under the character, so
/// the way back is the volume's marker and its animation driver.
/// </summary>
public static class HunterBody
{
    public static Character? Of(Collider volume) =>
        volume.GetComponent<CharacterBodyCollider>()?.m_CharacterAnimator?.m_Character;

    /// <summary>Every body volume of the hunter (at least the touched one).</summary>
    public static IReadOnlyList<Collider> VolumesOf(Character hunter, Collider touched)
    {
        var list = hunter.m_CharacterAnimator?.m_BodyColliderParent?.GetComponentsInChildren<CharacterBodyCollider>(true)
            .Select(b => b.m_Collider).OfType<Collider>().ToList() ?? [];
        if (!list.Contains(touched))
        {
            list.Add(touched);
        }
        return list;
    }
}
