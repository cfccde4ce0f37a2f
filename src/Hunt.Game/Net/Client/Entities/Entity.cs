using System.Numerics;
using Hunt.Net.EntityDefs;
using Hunt.Net.Events;
using Hunt.Net.Logging;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Client.Entities;

/// <summary>
/// A networked object of the client: identity, scene, state flags, position and direction, and the hooks
/// that run when it enters or leaves the world, is set up or destroyed. The client application's table
/// (players) and the session service's monster table own entities; an entity owns no scene object.
/// Hooks run inside one guard per operation and every change is announced on the event bus.
/// </summary>
public class Entity
{
    /// <summary>2π as a 32-bit float: the divisor that turns radians into degrees.</summary>
    private const float TwoPi = 6.2831855f;

    public float _lastMoveTime = -1;
    public Vector3 _entityLastLocalPos;
    public Vector3 _entityLastLocalDir;
    public UINT64 uuid;
    public int id;
    public string userName = "";
    public string className = "Entity";
    public Vector3 position;
    public Vector3 direction;
    public float velocity;
    public bool isOnGround = true;
    public object? renderObj;
    public bool inWorld;
    public sbyte m_SceneId = -1;
    public bool isControlled;
    public bool inited;

    public virtual void onEnterWorld()
    {
    }

    public virtual EntityCall? getBaseEntityCall() => null;

    public virtual void onEnterSpace()
    {
    }

    public virtual void onGetCell()
    {
    }

    public virtual void onComponentsLeaveworld()
    {
    }

    public virtual void onUpdatePropertys(MemoryStream stream)
    {
    }

    /// <summary>In the world, radians become degrees; out of it, a change is undone.</summary>
    public virtual void onDirectionChanged(Vector3 oldValue)
    {
        if (inWorld)
        {
            direction = new Vector3(direction.X * 360 / TwoPi, direction.Y * 360 / TwoPi, direction.Z * 360 / TwoPi);
            Event.fireOut("set_direction", this);
        }
        else
        {
            direction = oldValue;
        }
    }

    public virtual bool HasGameObject() => false;

    public virtual void onLoseCell()
    {
    }

    public virtual void onLeaveWorld()
    {
    }

    public virtual void onUpdateVolatileData()
    {
    }

    public virtual void __init__()
    {
    }

    public virtual void enterSpace()
    {
        inWorld = true;
        guard("::onEnterSpace: error=", onEnterSpace);
        Event.fireOut("onEnterSpace", this);
        Event.fireOut("set_position", this);
        Event.fireOut("set_direction", this);
    }

    public virtual void onDestroy()
    {
    }

    public virtual void detachComponents()
    {
    }

    public virtual void onComponentsEnterworld()
    {
    }

    public virtual EntityCall? getCellEntityCall() => null;

    public virtual void leaveSpace()
    {
        inWorld = false;
        guard("::onLeaveSpace: error=", onLeaveSpace);
        Event.fireOut("onLeaveSpace", this);
    }

    public virtual void onControlled(bool isControlled_)
    {
    }

    public virtual void callPropertysSetMethods()
    {
    }

    public virtual void onPositionChanged(Vector3 oldValue)
    {
        if (isPlayer() && OrvNetApp.app is { } app)
            app.entityServerPos(position);
        if (inWorld)
            Event.fireOut("set_position", this);
    }

    public virtual void onRemoteMethodCall(MemoryStream stream)
    {
    }

    public virtual void attachComponents()
    {
    }

    public virtual void onLeaveSpace()
    {
    }

    public virtual void onGetBase()
    {
    }

    public void enterWorld()
    {
        inWorld = true;
        guard("::onEnterWorld: error=", () =>
        {
            onEnterWorld();
            onComponentsEnterworld();
        });
        Event.fireOut("onEnterWorld", this);
    }

    public void leaveWorld()
    {
        inWorld = false;
        guard("::onLeaveWorld: error=", () =>
        {
            onLeaveWorld();
            onComponentsLeaveworld();
        });
        Event.fireOut("onLeaveWorld", this);
    }

    public void destroy()
    {
        detachComponents();
        onDestroy();
    }

    public bool isPlayer() => OrvNetApp.app is { } app && id == app.entity_id;

    public static void clear()
    {
    }

    public void baseCall(string methodname, params object?[] arguments) => EntityRemoteCall.call(this, true, methodname, arguments);

    public void cellCall(string methodname, params object?[] arguments) => EntityRemoteCall.call(this, false, methodname, arguments);

    private void guard(string errorPrefix, Action hooks)
    {
        try
        {
            hooks();
        }
        catch (Exception ex)
        {
            Dbg.ERROR_MSG(className + errorPrefix + ex);
        }
    }
}
