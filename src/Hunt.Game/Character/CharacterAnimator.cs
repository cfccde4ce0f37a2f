using Hunt.Engine;

namespace Hunt.Game.Characters;

/// <summary>The character's animation driver, which takes named animation requests; the player-character subsystem gives it its body.</summary>
public class CharacterAnimator : Component
{
    public string m_LastRequest = "";

    /// <summary>Cross-fades the base layer to the named state in <paramref name="transitionTime"/> seconds.</summary>
    public virtual void Play(string animationName, float transitionTime) => m_LastRequest = animationName;
}
