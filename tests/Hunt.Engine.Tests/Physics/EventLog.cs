/*
 * Turns physics callbacks into text lines of the form "Zone: enter Mover", which tests compare or
 * split, so the spacing and the verbs matter.
 */
namespace Hunt.Engine.Tests.Physics;

/// <summary>Writes every trigger and contact callback its object receives into a shared list.</summary>
public sealed class EventLog : Component, ITriggerListener, IContactListener
{
    /// <summary>
    /// Settable so that several logs can write into one list, which then shows the call order
    /// across objects.
    /// </summary>
    public List<string> Lines { get; set; } = [];

    /// <summary>
    /// Keeps enter contacts whole, for checks on normal, point and velocity.
    /// </summary>
    public List<CollisionContact> Contacts { get; } = [];

    public void OnTriggerEnter(Collider other) => Lines.Add($"{Name}: enter {other.GameObject.Name}");

    public void OnTriggerStay(Collider other) => Lines.Add($"{Name}: stay {other.GameObject.Name}");

    public void OnTriggerExit(Collider other) => Lines.Add($"{Name}: exit {other.GameObject.Name}");

    public void OnContactEnter(CollisionContact contact)
    {
        Contacts.Add(contact);
        Lines.Add($"{Name}: contact {contact.Other.GameObject.Name}");
    }

    public void OnContactStay(CollisionContact contact) => Lines.Add($"{Name}: touching {contact.Other.GameObject.Name}");

    public void OnContactExit(CollisionContact contact) => Lines.Add($"{Name}: parted {contact.Other.GameObject.Name}");

    private string Name => GameObject.Name;
}
