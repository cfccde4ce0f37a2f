/*
 * Keeps the client's table of networked entities in step with the host's messages. The creation
 * messages go through findOrCreate, while entering the world reuses a table entry or builds one in
 * createFromBuffered from an update that came early. Such updates wait in a bounded buffer filled
 * by bufferUpdate and are replayed by applyBufferedUpdate once their entity is in the table. The
 * field entity_id names the player's own entity, which clearing and destroying treat differently
 * from the others.
 */
using Hunt.Engine;
using Hunt.Game.Data;
using Hunt.Game.Net.Client.Entities;
using Hunt.Game.Net.Client.Hooks;
using Hunt.Net.Events;
using Hunt.Net.Logging;
using Hunt.Net.Support;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Client.Application;

/// <summary>The entity table and the host messages that create, move between scenes and destroy its entities.</summary>
public partial class OrvNetApp
{
    /// <summary>
    /// The most entities the table holds: four times a room's default player limit. The host admits no
    /// more players than its limit and announces nothing else, so only a faulty host goes beyond it.
    /// </summary>
    public const int MAX_ENTITIES = 4 * RoomSaveData.DefaultMaxPlayer;

    /// <summary>The most property updates kept for entities not made yet, by count and by the bytes their streams hold.</summary>
    public const int MAX_BUFFERED_UPDATES = MAX_ENTITIES;

    /// <summary>Entity aliases a byte can name.</summary>
    public const int MAX_ALIASES = 256;

    /// <summary>
    /// One mebibyte, compared in bufferUpdate with the capacity of the kept streams rather than the
    /// length of their content.
    /// </summary>
    public const int MAX_BUFFERED_BYTES = 1024 * 1024;

    /// <summary>
    /// Running total of stream capacities: bufferUpdate adds a copy's capacity and
    /// applyBufferedUpdate takes it off again. Code that adds or removes buffered streams must
    /// adjust it too, or the byte bound drifts.
    /// </summary>
    private long _bufferedBytes;

    /// <summary>The bytes the kept property updates hold.</summary>
    public long bufferedUpdateBytes => _bufferedBytes;

    /// <summary>
    /// Null while the table holds nothing under entity_id, for example before the player's own
    /// entity has been announced.
    /// </summary>
    public Entity? player() => entities.GetValueOrDefault(entity_id);

    public Entity? findEntity(int entityID) => entities.GetValueOrDefault(entityID);

    public void clearEntities(bool isall)
    {
        // With isall false the player's own entity survives: it is neither taken out of the world
        // nor destroyed, and is put back after the table is emptied. The loops run over a copy of
        // the values, so callbacks that alter the table do not break the enumeration.
        _controlledEntities.Clear();
        if (isall)
        {
            foreach (var entity in entities.Values.ToList())
                endEntity(entity);
            entities.Clear();
            return;
        }
        var own = player();
        foreach (var entity in entities.Values.ToList())
        {
            if (!ReferenceEquals(entity, own))
                endEntity(entity);
        }
        entities.Clear();
        if (own is not null)
            entities[own.id] = own;
    }

    private static void endEntity(Entity entity)
    {
        // Leaving the world comes before destruction, and is skipped for an entity that is not in
        // it.
        if (entity.inWorld)
            entity.leaveWorld();
        entity.destroy();
    }

    /// <summary>
    /// Resets what belongs to the current space: aliases, space data, entities, the geometry flag
    /// and the space id. Passing false keeps the player's own entity for the next space.
    /// </summary>
    public void clearSpace(bool isall)
    {
        _entityIDAliasIDList.Clear();
        clearSpaceData();
        clearEntities(isall);
        isLoadedGeometry = false;
        spaceID = 0;
    }

    public void Client_onCreatedProxies(ulong rndUUID, int eid, string userName, string entityType, sbyte sceneId)
    {
        Dbg.DEBUG_MSG($"创建自身角色网络信息: rndUUID({rndUUID}), eid({eid}), entityType({entityType}), sceneId({sceneId})");
        if (!nameKept("Client_onCreatedProxies", ref userName))
            return;
        // The ids are stored before the entity is made, so that hooks run by findOrCreate already
        // see whose entity it is.
        entity_uuid = rndUUID;
        entity_type = entityType;
        entity_id = eid;
        // The host gives the entity id; every later message names this one.
        playerEId = eid;
        var entity = findOrCreate("Client_onCreatedProxies", eid, userName, entityType);
        if (entity is null)
            return;
        entity.isControlled = true;
        entity.m_SceneId = sceneId;
        // The entity counts as in the world just when the host's scene is the one this client is
        // in.
        entity.inWorld = sceneId == ClientServices.SceneId;
    }

    public void Client_onCreatedOtherProxies(ulong rndUUID, int eid, string userName, string entityType, sbyte sceneId)
    {
        Dbg.DEBUG_MSG($"创建其他角色网络信息: rndUUID({rndUUID}), eid({eid}), entityType({entityType}), sceneId({sceneId})");
        if (!nameKept("Client_onCreatedOtherProxies", ref userName))
            return;
        if (entities.TryGetValue(eid, out var known))
        {
            applyBufferedUpdate(known);
            // The player's own id announced as somebody else's means the account was logged in
            // elsewhere. Control is given up, entity_id is zeroed so that player() no longer finds
            // this entity, the connection is asked to close, and the notice is shown. The entity
            // itself stays in the table and is treated as another player's below.
            if (eid == entity_id)
            {
                Log.Info("检测到当前账户被别人登陆");
                known.isControlled = false;
                entity_id = 0;
                if (_networkInterface is not null)
                    Event.fireIn("_closeNetwork", _networkInterface);
                Client_onLeaveOfCrowding();
            }
        }
        var entity = known ?? findOrCreate("Client_onCreatedOtherProxies", eid, userName, entityType);
        if (entity is null)
            return;
        entity.isControlled = false;
        entity.m_SceneId = sceneId;
        entity.inWorld = sceneId == ClientServices.SceneId;
    }

    /// <summary>The entity of the id, made from its registered class when the table does not hold it yet.</summary>
    private Entity? findOrCreate(string operation, int eid, string userName, string entityType)
    {
        // An entity already known is returned as it is, after any waiting update is applied; the
        // name and type passed in are then ignored.
        if (entities.TryGetValue(eid, out var existing))
        {
            applyBufferedUpdate(existing);
            return existing;
        }
        if (!EntityDef.moduledefs.TryGetValue(entityType, out var module))
        {
            Dbg.ERROR_MSG("OrvNet::" + operation + ": not found module(" + entityType + ")!");
            return null;
        }
        if (tableFull(operation, eid))
            return null;
        if (module.entityScript?.create() is not Entity entity)
            return null;
        entity.userName = userName;
        entity.className = entityType;
        entity.id = eid;
        entity.onGetBase();
        // Entered in the table before the update and the init hooks run, so that code called from
        // them can look the entity up by id. The flag inited is set after the components are
        // attached.
        entities[eid] = entity;
        applyBufferedUpdate(entity);
        entity.__init__();
        entity.attachComponents();
        entity.inited = true;
        if (_args.isOnInitCallPropertysSetMethods)
            entity.callPropertysSetMethods();
        return entity;
    }

    /// <summary>A player's name from the host keeps the name rule (trimmed), or the announcement is refused.</summary>
    private bool nameKept(string operation, ref string userName)
    {
        // On success the caller's name is replaced by the checked one; on false the caller must
        // stop before it touches any state.
        if (PlayerNames.check(userName) is { } name)
        {
            userName = name;
            return true;
        }
        Dbg.ERROR_MSG($"OrvNet::{operation}: a player name of {userName.Length} chars that is no name, dropped!");
        refuse("a player name");
        return false;
    }

    /// <summary>
    /// True means the caller has to drop the entity; the error and the refusal have been reported
    /// here already.
    /// </summary>
    private bool tableFull(string operation, int eid)
    {
        if (entities.Count < MAX_ENTITIES)
            return false;
        Dbg.ERROR_MSG($"OrvNet::{operation}: entity table full ({MAX_ENTITIES}), entity({eid}) dropped!");
        refuse("an entity past the table");
        return true;
    }

    private void applyBufferedUpdate(Entity entity)
    {
        // Taking the stream out first means an update is applied once. Its capacity is subtracted
        // before the stream is read, and after reclaimObject the stream belongs to the pool, so
        // the entity must not hold on to it.
        if (!_bufferedCreateEntityMessages.Remove(entity.id, out var stream))
            return;
        _bufferedBytes -= stream.capacity;
        entity.onUpdatePropertys(stream);
        stream.reclaimObject();
    }

    /// <summary>Keeps an update, its id included, for an entity not made yet; beyond the bounds it is dropped.</summary>
    private void bufferUpdate(int eid, MemoryStream stream, int idBytes)
    {
        // The reader already stands behind the id, so the copy begins idBytes earlier. With 40
        // bytes left and a 4-byte id, 44 bytes are copied from rpos - 4.
        var body = (int)stream.length() + idBytes;
        // A small update is charged at least m_Buffer_Max, because the total counts the capacity
        // of the copy and not its content.
        if (_bufferedCreateEntityMessages.Count >= MAX_BUFFERED_UPDATES || _bufferedBytes + Math.Max(body, MemoryStream.m_Buffer_Max) > MAX_BUFFERED_BYTES)
        {
            Dbg.ERROR_MSG($"OrvNet::Client_onUpdatePropertys: too many updates for unknown entities ({_bufferedCreateEntityMessages.Count}, {_bufferedBytes} bytes), entity({eid}) dropped!");
            refuse("an update past the buffer");
            return;
        }
        var copy = MemoryStream.createObject();
        copy.append(stream.datas().AsSpan(stream.rpos - idBytes, body));
        // Puts the reader behind the id again, where onUpdatePropertys would have started in the
        // received stream.
        copy.rpos = idBytes;
        _bufferedCreateEntityMessages[eid] = copy;
        _bufferedBytes += copy.capacity;
    }

    /// <summary>
    /// The total is zeroed together with the buffer; otherwise streams that are gone would go on
    /// using up the byte bound.
    /// </summary>
    private void dropBufferedUpdates()
    {
        _bufferedCreateEntityMessages.Clear();
        _bufferedBytes = 0;
    }

    public void Client_onEntityEnterWorld(int eid, sbyte sceneId, ushort entityType, sbyte isOnGround)
    {
        Dbg.DEBUG_MSG("收到实体进入世界:" + eid);
        if (entity_id > 0 && eid != entity_id)
        {
            // An alias is one byte: entries past 256 could never be named, so the host cannot grow the list past them.
            if (_entityIDAliasIDList.Count < MAX_ALIASES)
                _entityIDAliasIDList.Add(eid);
            else
                refuse("an alias past the table");
        }
        var onGround = isOnGround > 0;
        if (!entities.TryGetValue(eid, out var entity))
        {
            // An unknown entity can still be built if an update for it is waiting; with neither,
            // the message is dropped.
            if (!_bufferedCreateEntityMessages.ContainsKey(eid))
            {
                Dbg.ERROR_MSG("OrvNet::Client_onEntityEnterWorld: entity(" + eid + ") not found!");
                return;
            }
            entity = createFromBuffered(eid, entityType, onGround);
            if (entity is null)
                return;
        }
        else
        {
            // A repeated message for an entity that is in the world and has its object refreshes
            // the scene id and ends here, so enterWorld is not run twice.
            if (entity.inWorld && entity.HasGameObject())
            {
                entity.m_SceneId = sceneId;
                return;
            }
            _entityIDAliasIDList.Clear();
            entities[eid] = entity;
            entity.onGetCell();
            entity.onDirectionChanged(entity.direction);
            entity.onPositionChanged(entity.position);
            _entityServerPos = entity.position;
            entity.isOnGround = onGround;
        }
        // Set before enterWorld, so the hook finds the entity marked as in the world.
        entity.inWorld = true;
        entity.enterWorld();
        if (_args.isOnInitCallPropertysSetMethods)
            entity.callPropertysSetMethods();
        entity.m_SceneId = sceneId;
    }

    private Entity? createFromBuffered(int eid, ushort entityType, bool onGround)
    {
        // This message names the type by number, hence the lookup by id instead of by name as in
        // findOrCreate.
        if (!EntityDef.idmoduledefs.TryGetValue(entityType, out var module))
        {
            Dbg.ERROR_MSG("OrvNet::Client_onEntityEnterWorld: not found module(" + entityType + ")!");
            return null;
        }
        if (tableFull("Client_onEntityEnterWorld", eid) || module.entityScript?.create() is not Entity entity)
            return null;
        entity.id = eid;
        entity.className = module.name;
        entity.onGetCell();
        entities[eid] = entity;
        // Applied before the direction and position callbacks, which then report the values the
        // update brought and not the defaults.
        applyBufferedUpdate(entity);
        entity.isOnGround = onGround;
        entity.onDirectionChanged(entity.direction);
        entity.onPositionChanged(entity.position);
        entity.__init__();
        entity.attachComponents();
        entity.inited = true;
        return entity;
    }

    public void Client_onEntityLeaveWorld(int eid, sbyte sceneId)
    {
        if (!entities.TryGetValue(eid, out var entity))
        {
            Dbg.ERROR_MSG("OrvNet::Client_onEntityLeaveWorld: entity(" + eid + ") not found!");
            return;
        }
        // The entity remains in the table, so a later enter message finds it and brings it back
        // without creating it.
        entity.m_SceneId = sceneId;
        if (entity.inWorld)
            entity.leaveWorld();
    }

    public void Client_onEntityDestory(int eid)
    {
        if (!entities.TryGetValue(eid, out var entity))
        {
            Dbg.ERROR_MSG("OrvNet::Client_onEntityDestory: entity(" + eid + ") not found!");
            return;
        }
        if (entity.inWorld)
            entity.leaveWorld();
        // The player's own entity is not destroyed: clearSpace(false) ends the others and keeps
        // it, and onLoseCell tells it that its cell is gone.
        if (eid == entity_id)
        {
            clearSpace(false);
            entity.onLoseCell();
            return;
        }
        if (_controlledEntities.Remove(entity))
            Event.fireOut("onLoseControlledEntity", entity);
        // Removed from the table before destroy, so a lookup by id during destruction no longer
        // finds it.
        entities.Remove(eid);
        entity.destroy();
        _entityIDAliasIDList.Remove(eid);
    }

    public void Client_onLeaveOfCrowding()
    {
        Dbg.DEBUG_MSG("被挤掉线");
        showDialog(ref _hostDialog, "其他地方登陆", window =>
        {
            // Confirming drops the mission data before the start menu loads, so the menu does not
            // open with the lost session's mission.
            if (ClientServices.GameController is { } game)
                game.m_CurrentMissionNetSubData = null;
            ClientServices.Loading?.LoadScene("StartMenu", -1);
            window.ReturnToPool();
        }, null, asItStands: true);
    }
}
