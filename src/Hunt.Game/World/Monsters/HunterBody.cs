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

    [ThreadStatic] private static List<CharacterBodyCollider>? t_markers;
    [ThreadStatic] private static List<Collider>? t_volumes;

    /// <summary>
    /// Every body volume of the hunter (at least the touched one). The list is the next call's too,
    /// so a crowd's hits allocate nothing: read it before asking again.
    /// </summary>
    public static IReadOnlyList<Collider> VolumesOf(Character hunter, Collider touched)
    {
        var markers = t_markers ??= [];
        var volumes = t_volumes ??= [];
        markers.Clear();
        volumes.Clear();
        hunter.m_CharacterAnimator?.m_BodyColliderParent?.GetComponentsInChildren(markers, true);
        foreach (var marker in markers)
        {
            if (marker.m_Collider is { } volume)
            {
                volumes.Add(volume);
            }
        }
        if (!volumes.Contains(touched))
        {
            volumes.Add(touched);
        }
        return volumes;
    }
}
