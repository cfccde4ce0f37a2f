using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Net.Client.Hooks;
using Hunt.Net.Framing;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Client.Entities;

/// <summary>
/// Base of the entities that mirror an animated scene object between devices (the character and the
/// monster entities). On the driving device <see cref="CollectState"/> decides what to send through the
/// subclasses' send hooks; on the others the received state is kept in the synchronised fields and
/// applied each frame by <see cref="SetStatePosition"/> and <see cref="SetStateAnimation"/>.
/// </summary>
public abstract class AccountBase : Entity
{
    /// <summary>The two mirrored animation layers.</summary>
    public const int AnimationLayers = 2;

    /// <summary>The approach runs at ten times the frame time, and at most all the way in one frame.</summary>
    private const float ApproachRate = 10;

    public EntityBaseEntityCall_AccountBase? baseEntityCall;
    public EntityCellEntityCall_AccountBase? cellEntityCall;
    public Vector3 m_InitPosition;
    public float m_SynchronizeTime;
    public Vector3 m_SynchronizePosition;
    public Vector3 m_SynchronizeForward = new(0, 0, 1);
    public int[] m_AnimationState = [0, 0];
    public float[] m_AnimationNormalizedTime = [0, 0];
    public float[] m_AnimationTransitionDuration = [0.1f, 0.1f];
    public float m_AnimationTurn;
    public bool m_IsActive = true;
    public float m_CollectStateTime;
    public Bundle? m_Bundle;

    protected AccountBase()
    {
        className = "Account";
    }

    public override EntityCall? getBaseEntityCall() => baseEntityCall;

    public override void onGetCell() => cellEntityCall = new EntityCellEntityCall_AccountBase(id, className);

    public override void onComponentsLeaveworld()
    {
    }

    public override void onLoseCell() => cellEntityCall = null;

    public override void detachComponents()
    {
    }

    public override void onComponentsEnterworld()
    {
    }

    public override EntityCall? getCellEntityCall() => cellEntityCall;

    public override void attachComponents()
    {
    }

    public override void onGetBase() => baseEntityCall = new EntityBaseEntityCall_AccountBase(id, className);

    public override void callPropertysSetMethods()
    {
        var module = EntityDef.moduledefs["CharacterEntity"];
        var direction = module.idpropertys[2];
        var position = module.idpropertys[1];
        if (shouldCallSetter(direction))
            onDirectionChanged(this.direction);
        if (shouldCallSetter(position))
            onPositionChanged(this.position);
    }

    private bool shouldCallSetter(global::Hunt.Net.EntityDefs.Property property) =>
        property.isBase() ? inited && !inWorld : inWorld && (!property.isOwnerOnly() || isPlayer());

    public override void onUpdatePropertys(MemoryStream stream)
    {
        var module = EntityDef.moduledefs["CharacterEntity"];
        while (stream.length() > 0)
        {
            var componentId = module.usePropertyDescrAlias ? stream.readUint8() : stream.readUint16();
            var propertyId = module.usePropertyDescrAlias ? stream.readUint8() : stream.readUint16();
            if (componentId != 0 || !module.idpropertys.TryGetValue(propertyId, out var property))
                return;
            switch (property.properUtype)
            {
                case 40000:
                {
                    var old = position;
                    position = stream.readVector3();
                    if (property.isBase() ? inited : inWorld)
                        onPositionChanged(old);
                    break;
                }
                case 40001:
                {
                    var old = direction;
                    direction = stream.readVector3();
                    if (property.isBase() ? inited : inWorld)
                        onDirectionChanged(old);
                    break;
                }
                case 40002:
                    stream.readUint32();
                    break;
                default:
                    return;
            }
        }
    }

    public override void onRemoteMethodCall(MemoryStream stream)
    {
        var module = EntityDef.moduledefs["CharacterEntity"];
        var componentId = module.usePropertyDescrAlias ? stream.readUint8() : stream.readUint16();
        var methodId = module.useMethodDescrAlias ? stream.readUint8() : stream.readUint16();
        if (componentId != 0 || !module.idmethods.TryGetValue(methodId, out var method))
            return;
        if (method.methodUtype == 33)
            EntityDef.id2datatypes[23].createFromStream(stream);
    }

    public virtual bool IsInited() => true;

    public virtual void ReqSynchronizePosition()
    {
    }

    public virtual void SendSynchronizePosition(int eid)
    {
    }

    public virtual void ForceSetSynchronizePosition(Vector3 position) => m_SynchronizePosition = position;

    public virtual void SendState(Vector3 p, Vector3 f, float animTurn)
    {
    }

    public virtual void SendAnimation(sbyte layer, int animationHash, float normalizedTime, float transitionDuration)
    {
    }

    public virtual void SendAnimationEvent(string eventName)
    {
    }

    public virtual void SendNormalEvent(string eventName)
    {
    }

    public virtual void UpdateState(float time, float px, float py, float pz, float fx, float fy, float fz, float animTurn)
    {
    }

    public virtual void UpdateAnimation(sbyte layer, int animationState, float normalizedTime, float transitionDuration)
    {
    }

    /// <summary>
    /// What subclasses' <see cref="UpdateAnimation"/> does with a received animation: store it for the
    /// layer and cross-fade. A layer outside the mirrored ones or the animator's is ignored.
    /// </summary>
    protected bool ApplyAnimation(Transform transform, IEntityAnimator animator, sbyte layer, int animationState, float normalizedTime, float transitionDuration)
    {
        if (!hasLayer(animator, layer))
            return false;
        m_AnimationState[layer] = animationState;
        m_AnimationNormalizedTime[layer] = normalizedTime;
        m_AnimationTransitionDuration[layer] = transitionDuration;
        SetStateAnimation(transform, animator, layer);
        return true;
    }

    /// <summary>
    /// Keeps a received animation for a mirror that is not set up yet, so that it starts in the
    /// sender's state rather than waiting for the sender's next change. A layer outside the mirrored
    /// ones is ignored.
    /// </summary>
    protected void KeepAnimation(sbyte layer, int animationState, float normalizedTime, float transitionDuration)
    {
        if (layer < 0 || layer >= AnimationLayers)
            return;
        m_AnimationState[layer] = animationState;
        m_AnimationNormalizedTime[layer] = normalizedTime;
        m_AnimationTransitionDuration[layer] = transitionDuration;
    }

    /// <summary>A mirror just set up takes the animation last received for each layer (none received: its own start state stays).</summary>
    protected void TakeKeptAnimation(Transform transform, IEntityAnimator animator)
    {
        for (var layer = 0; layer < AnimationLayers; layer++)
        {
            if (m_AnimationState[layer] != 0)
                SetStateAnimation(transform, animator, layer);
        }
    }

    /// <summary>
    /// Forgets the animation states sent or received. On the driving device the next
    /// <see cref="CollectState"/> then sends each layer's current state again (a mirror made since has
    /// heard no change to start from); a mirror set up afterwards keeps its own start state.
    /// </summary>
    public void ForgetAnimation()
    {
        for (var layer = 0; layer < AnimationLayers; layer++)
            m_AnimationState[layer] = 0;
    }

    public void CollectState(Transform transform, IEntityAnimator animator, sbyte layer)
    {
        if (layer < 0 || layer >= animator.LayerCount || layer >= AnimationLayers)
            return;
        if (animator.IsInTransition(layer))
        {
            var transition = animator.GetTransition(layer);
            var duration = transition.Duration;
            if (transition.IsFixedDuration)
                duration = fraction(duration, animator.GetCurrentState(layer).Length);
            m_AnimationTransitionDuration[layer] = duration;
            var next = animator.GetNextState(layer);
            SendAnimation(layer, next.FullPathHash, next.NormalizedTime, duration);
        }
        else
        {
            var current = animator.GetCurrentState(layer);
            if (current.FullPathHash != m_AnimationState[layer])
            {
                SendAnimation(layer, current.FullPathHash, current.NormalizedTime, fraction(0.1f, current.Length));
                m_AnimationState[layer] = current.FullPathHash;
            }
        }
        if (layer == 0)
            SendState(transform.Position, transform.Forward, animator.GetFloat("Turn"));
    }

    public virtual void WriteAnimatorParams(IEntityAnimator animator) => m_Bundle?.writeInt8(0);

    public virtual void ReadAnimatorParams(MemoryStream msgstream)
    {
    }

    public void SetState(Transform transform, IEntityAnimator animator)
    {
        SetStatePosition(transform, animator);
        SetStateAnimation(transform, animator, 0);
        SetStateAnimation(transform, animator, 1);
    }

    public virtual void SetGameObjectActive(bool flag)
    {
    }

    public void SetStatePosition(Transform transform, IEntityAnimator animator) => SetStatePosition(transform, animator, Time.DeltaTime);

    /// <summary>Moves and turns towards the received state; a long frame arrives at the target instead of passing it.</summary>
    public void SetStatePosition(Transform transform, IEntityAnimator animator, float deltaTime)
    {
        var t = float.IsFinite(deltaTime) ? Math.Clamp(deltaTime * ApproachRate, 0, 1) : 0;
        if (isFinite(m_SynchronizePosition))
            transform.Position += (m_SynchronizePosition - transform.Position) * t;
        var forward = transform.Forward;
        if (isFinite(m_SynchronizeForward))
        {
            var turned = forward + (m_SynchronizeForward - forward) * t;
            if (turned.LengthSquared() > 1e-8f)
                transform.Forward = turned;
        }
        if (float.IsFinite(m_AnimationTurn))
            animator.SetFloat("Turn", m_AnimationTurn);
    }

    public void SetStateAnimation(Transform transform, IEntityAnimator animator, int layer)
    {
        if (!hasLayer(animator, layer))
            return;
        var playing = animator.IsInTransition(layer) ? animator.GetNextState(layer) : animator.GetCurrentState(layer);
        if (playing.FullPathHash != m_AnimationState[layer])
            animator.CrossFade(m_AnimationState[layer], m_AnimationTransitionDuration[layer], layer, m_AnimationNormalizedTime[layer]);
    }

    private static bool hasLayer(IEntityAnimator animator, int layer) => layer >= 0 && layer < AnimationLayers && layer < animator.LayerCount;

    /// <summary>A duration in seconds as a fraction of a state's length; a state without length keeps the seconds.</summary>
    private static float fraction(float seconds, float length) => length > 0 ? seconds / length : seconds;

    private static bool isFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
