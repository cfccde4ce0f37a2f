namespace Hunt.Engine.Physics;

/// <summary>
/// Solid contact callbacks, sent in the fixed step to enabled components on a collider's object
/// and on its rigid body's object. Implement only the ones needed.
/// </summary>
public interface IContactListener
{
    void OnContactEnter(CollisionContact contact)
    {
    }

    void OnContactStay(CollisionContact contact)
    {
    }

    void OnContactExit(CollisionContact contact)
    {
    }
}
