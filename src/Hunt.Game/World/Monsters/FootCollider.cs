/*
 * Turns a foot's contact with a hunter into one stamp. Enter and stay contacts both go through
 * Stamp, which filters by tag and angle, spawns the effect, has the monster deal the damage and
 * then ignores the hunter's volumes. A timer calls Forget to make them solid to the foot again.
 */
using Hunt.Engine;
using Hunt.Game.Core;

namespace Hunt.Game.World.Monsters;

/// <summary>A foot's solid volume: coming down on the player (contact within 45° of up) it stamps once, then ignores the player for half a second.</summary>
public class FootCollider : Component, IContactListener
{
    public const float IgnoreSeconds = 0.5f;

    public GameObject? m_HitEffect;
    public Collider? m_Collider;
    public List<Collider> m_IgnoreCollisions = [];
    public Monster? m_Monster;

    protected override void Awake()
    {
        m_Collider = GetComponent<Collider>();
        m_Monster = GetComponentInParent<Monster>();
    }

    public void OnContactEnter(CollisionContact contact) => Stamp(contact);

    /// <summary>
    /// Stay contacts count too, so a touch that begins at 60° and later comes to 30° still stamps.
    /// </summary>
    public void OnContactStay(CollisionContact contact) => Stamp(contact);

    private void Stamp(CollisionContact contact)
    {
        if (contact.Other.GameObject.Tag != MonsterLayers.PlayerTag || m_Monster is null || m_Collider is null
            || Rotations.Angle(contact.Normal, Vectors.Up) > 45f)
        {
            return;
        }
        if (HunterBody.Of(contact.Other) is not { } hunter)
        {
            return;
        }
        if (m_HitEffect is not null)
        {
            var effect = PoolBase.Instance.Instantiate(m_HitEffect.Name, m_HitEffect, contact.Point, contact.Normal, true);
            // The effect goes back under the same name it was taken with, after 5 seconds.
            PoolBase.Instance.Destroy(effect, 5f, m_HitEffect.Name);
        }
        m_Monster.SetDamageL(hunter, contact.Other.Transform, contact.Point, m_Monster.Transform.Position - contact.Other.Transform.Position);
        // Every volume of the hunter is ignored, not just the touched one; otherwise another
        // volume, or the next stay contact, would stamp again at once.
        foreach (var volume in HunterBody.VolumesOf(hunter, contact.Other))
        {
            Physics.IgnoreCollision(m_Collider, volume);
            m_IgnoreCollisions.Add(volume);
        }
        Core.Services.Timer.Instance.AddEndCallback(Forget, IgnoreSeconds);
    }

    private void Forget()
    {
        foreach (var volume in m_IgnoreCollisions)
        {
            // A volume may have been destroyed during the wait; it is skipped, and the list is
            // emptied either way.
            if (!volume.IsAlive())
            {
                continue;
            }
            if (m_Collider.IsAlive())
            {
                Physics.IgnoreCollision(m_Collider!, volume, false);
            }
        }
        m_IgnoreCollisions.Clear();
    }
}
