using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.Animation;
using Hunt.Game.Net.Client.Entities;
using Hunt.Net.Framing;

namespace Hunt.Game.Net.Rooms.Mirrors;

/// <summary>The four messages a mirrored entity sends its pose, animation and named events in.</summary>
public sealed record MirrorMessages(string State, string Animation, string NormalEvent, string AnimationEvent);

/// <summary>
/// What a hunter's and a monster's entity share: writing the pose, animation and named events in
/// their own messages, keeping only a newer received state, and driving the bound body's animator
/// from what arrives (or keeping it until the body is set up).
/// </summary>
public abstract class MirroredEntity(MirrorMessages messages) : AccountBase
{
    private AnimatorMirror? _animator;

    /// <summary>The bound body's transform, or none while no live body is bound.</summary>
    protected abstract Transform? BodyTransform { get; }

    /// <summary>The bound body's animator, or none.</summary>
    protected abstract Animator? BodyAnimator { get; }

    /// <summary>The names of the body's own events; every other one comes from its animation driver.</summary>
    protected abstract IReadOnlySet<string> NormalEvents { get; }

    /// <summary>A builder for one of the entity's messages, or none when it may not send now.</summary>
    protected virtual Bundle? Begin(string message) => RoomSend.Begin(message);

    public override void SendState(Vector3 p, Vector3 f, float animTurn)
    {
        if (Begin(messages.State) is not { } bundle)
            return;
        bundle.writeInt8(RoomSend.SceneId);
        bundle.writeInt32(id);
        bundle.writeFloat(Time.Seconds);
        bundle.writeVector3(p);
        bundle.writeVector3(f);
        bundle.writeFloat(animTurn);
        RoomSend.Send(bundle);
    }

    public override void SendAnimation(sbyte layer, int animationHash, float normalizedTime, float transitionDuration)
    {
        if (Begin(messages.Animation) is not { } bundle)
            return;
        bundle.writeInt8(RoomSend.SceneId);
        bundle.writeInt32(id);
        bundle.writeInt8(layer);
        bundle.writeInt32(animationHash);
        bundle.writeFloat(normalizedTime);
        bundle.writeFloat(transitionDuration);
        RoomSend.Send(bundle);
    }

    public override void SendNormalEvent(string eventName) => sendEvent(messages.NormalEvent, eventName);

    public override void SendAnimationEvent(string eventName) => sendEvent(messages.AnimationEvent, eventName);

    private void sendEvent(string message, string eventJson)
    {
        if (Begin(message) is not { } bundle)
            return;
        bundle.writeInt8(RoomSend.SceneId);
        bundle.writeInt32(id);
        bundle.writeUnicode(eventJson);
        RoomSend.Send(bundle);
    }

    /// <summary>The body's own events go as normal events, its driver's as animation events.</summary>
    protected void SendNamedEvent(string name, int valueType, string value)
    {
        var json = RoomSend.Event(name, valueType, value);
        if (NormalEvents.Contains(name))
            SendNormalEvent(json);
        else
            SendAnimationEvent(json);
    }

    /// <summary>Only a newer state is kept; it is stored whether or not the body is in the world.</summary>
    public override void UpdateState(float time, float px, float py, float pz, float fx, float fy, float fz, float animTurn)
    {
        if (!(time > m_SynchronizeTime))
            return;
        m_SynchronizeTime = time;
        m_SynchronizePosition = new Vector3(px, py, pz);
        m_SynchronizeForward = new Vector3(fx, fy, fz);
        m_AnimationTurn = animTurn;
    }

    public override void UpdateAnimation(sbyte layer, int animationState, float normalizedTime, float transitionDuration)
    {
        if (isControlled)
            return;
        if (IsInited() && BodyTransform is { } body && Animator() is { } animator)
            ApplyAnimation(body, animator, layer, animationState, normalizedTime, transitionDuration);
        else
            KeepAnimation(layer, animationState, normalizedTime, transitionDuration);
    }

    /// <summary>The bound body's animator as the mirror drives it, made again when the body's animator changes.</summary>
    protected AnimatorMirror? Animator()
    {
        var animator = BodyAnimator;
        if (!animator.IsAlive())
            return null;
        if (_animator?.Animator != animator)
            _animator = new AnimatorMirror(animator);
        return _animator;
    }

    /// <summary>Lets go of the animator of a body that is no longer bound.</summary>
    protected void DropAnimator() => _animator = null;
}
