/*
 * Holds the colliders of a DamageCatch and remembers who was already touched, so a window does not
 * hurt the same target twice. DamageCatch calls Init before use and SetCheckEnable to open and
 * close a window. Trigger touches go back to DamageCatch.Damage, while solid contacts deal no
 * damage and only switch off collision with the hunter's volumes. Closing the window undoes those
 * ignores and empties the lists, which is what lets the next window hit again.
 */
using Hunt.Engine;
using Hunt.Game.Characters;

namespace Hunt.Game.World.Monsters;

/// <summary>A damage zone's check volumes: each window hurts each character and each guard-target volume once; solid ones stop blocking the player.</summary>
public class DamageTriggerPoint : Component, ITriggerListener, IContactListener
{
    public List<Collider> m_CheckDamageColliders = [];
    public List<Collider> m_IgnoreCollisions = [];
    public List<CharacterAnimator> m_Character = [];
    public List<Collider> m_IgnoreTriggers = [];
    public DamageCatch? m_DamageCatch;

    public void Init(DamageCatch damageCatch)
    {
        m_DamageCatch = damageCatch;
        m_CheckDamageColliders = GameObject.GetComponents<Collider>().ToList();
        foreach (var body in m_IgnoreCollisions)
        {
            if (!body.IsAlive())
            {
                continue;
            }
            foreach (var check in m_CheckDamageColliders)
            {
                Physics.IgnoreCollision(check, body, false);
                check.Enabled = false;
            }
        }
        m_IgnoreCollisions.Clear();
        m_Character.Clear();
    }

    public void SetCheckEnable(bool flag)
    {
        foreach (var check in m_CheckDamageColliders)
        {
            check.Enabled = flag;
        }
        if (flag)
        {
            // Opening clears nothing; the memory of who was hit is dropped on closing.
            return;
        }
        // The pairs must be restored before the list is cleared, since the list is the only record
        // here of which bodies are being ignored.
        foreach (var body in m_IgnoreCollisions)
        {
            if (!body.IsAlive())
            {
                continue;
            }
            foreach (var check in m_CheckDamageColliders)
            {
                Physics.IgnoreCollision(check, body, false);
            }
        }
        m_IgnoreTriggers.Clear();
        m_Character.Clear();
        m_IgnoreCollisions.Clear();
    }

    public void OnTriggerEnter(Collider other)
    {
        switch (other.GameObject.Tag)
        {
            case MonsterLayers.PlayerTag when HunterBody.Of(other)?.m_CharacterAnimator is { } driver:
                // The key is the hunter's animator, not the collider: if three volumes of one
                // hunter enter, the first calls Damage and the other two find the animator listed.
                if (!m_Character.Contains(driver))
                {
                    m_Character.Add(driver);
                    m_DamageCatch?.Damage(other);
                }
                break;
            case MonsterLayers.GuardTargetTag:
                if (!m_IgnoreTriggers.Contains(other))
                {
                    m_IgnoreTriggers.Add(other);
                    m_DamageCatch?.Damage(other);
                }
                break;
        }
    }

    public void OnContactEnter(CollisionContact contact)
    {
        if (contact.Other.GameObject.Tag != MonsterLayers.PlayerTag || HunterBody.Of(contact.Other) is not { } hunter)
        {
            return;
        }
        // VolumesOf hands out a list that its next call reuses, so the volumes are copied into
        // m_IgnoreCollisions at once.
        foreach (var body in HunterBody.VolumesOf(hunter, contact.Other))
        {
            foreach (var check in m_CheckDamageColliders)
            {
                Physics.IgnoreCollision(check, body);
            }
            m_IgnoreCollisions.Add(body);
        }
    }
}
