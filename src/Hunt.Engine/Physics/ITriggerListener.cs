namespace Hunt.Engine.Physics;

/// <summary>
/// Trigger callbacks, sent in the fixed step to enabled components on a collider's object and on
/// its rigid body's object. The argument is the collider on the far side of the pair.
/// Implement only the ones needed.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other)
    {
    }

    void OnTriggerStay(Collider other)
    {
    }

    void OnTriggerExit(Collider other)
    {
    }
}
