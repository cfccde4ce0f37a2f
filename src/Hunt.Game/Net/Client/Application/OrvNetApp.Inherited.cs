/*
 * Drives account requests, spaces, entity control and movement by writing named messages through
 * sendInherited and by applying what the handlers read from incoming streams. An account request
 * runs in two steps: the first call connects, and the connect callback calls the same method again
 * to send. Entity handlers look the id up in entities and log when it is missing; shortened ids go
 * through getViewEntityIDFromStream first. The handlers share the current space id, the space data
 * and _entityServerPos, the base that packed positions are added to. Fields must be read in wire
 * order, since each read moves the stream on.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Hunt.Game.Net.Client.Entities;
using Hunt.Net.Events;
using Hunt.Net.Framing;
using Hunt.Net.Logging;
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Client.Application;

/// <summary>
/// The client of the larger login and base-server protocol that the room host never speaks: account
/// operations, server replies, spaces, streams, entity control, remote calls and property updates.
/// Kept so that every message of the table has its target; the account messages are not in the table,
/// so those operations send nothing.
/// </summary>
public partial class OrvNetApp
{
    /// <summary>
    /// Keeps the credentials and data in fields because the request is written only after the
    /// connect callback, when these arguments are gone.
    /// </summary>
    public void createAccount(string username, string password, byte[] datas)
    {
        this.username = username;
        this.password = password;
        _clientdatas = datas;
        createAccount_loginapp(true);
    }

    /// <summary>
    /// Runs twice per request: true resets the client and starts the connect, false writes the
    /// request. The false call comes from onOpenLoginapp_createAccount, once the connection stands;
    /// with no network interface the true call starts no connect and no callback follows.
    /// </summary>
    public void createAccount_loginapp(bool noconnect)
    {
        if (noconnect)
        {
            reset();
            _networkInterface?.connectTo(_args.ip, _args.port, onConnectTo_createAccount_callback, null);
            return;
        }
        sendInherited("Loginapp_reqCreateAccount", b =>
        {
            b.writeString(username);
            b.writeString(password);
            b.writeBlob(_clientdatas);
        });
    }

    /// <summary>
    /// Second step of account creation. A failed connect ends here with a log line and raises no
    /// event; a successful one passes on to onOpenLoginapp_createAccount, which sends the request.
    /// </summary>
    public void onConnectTo_createAccount_callback(string ip, int port, bool success, object? userData)
    {
        _lastTickCBTime = clock();
        if (!success)
        {
            Dbg.ERROR_MSG(string.Format("OrvNet::createAccount_loginapp(): connect {0}:{1} error!", ip, port));
            return;
        }
        Dbg.DEBUG_MSG(string.Format("OrvNet::createAccount_loginapp(): connect {0}:{1} success!", ip, port));
        onOpenLoginapp_createAccount();
    }

    public void onOpenLoginapp_createAccount()
    {
        Dbg.DEBUG_MSG("OrvNet::onOpenLoginapp_createAccount: successfully!");
        // Server and state names are set before the send, so they already describe this exchange
        // when the request is written.
        currserver = "loginapp";
        currstate = "createAccount";
        _lastTickCBTime = clock();
        createAccount_loginapp(false);
    }

    public void resetPassword(string username)
    {
        this.username = username;
        resetpassword_loginapp(true);
    }

    /// <summary>
    /// Same two steps as createAccount_loginapp: true connects, and the callback chain comes back
    /// with false to write the stored user name.
    /// </summary>
    public void resetpassword_loginapp(bool noconnect)
    {
        if (noconnect)
        {
            reset();
            _networkInterface?.connectTo(_args.ip, _args.port, onConnectTo_resetpassword_callback, null);
            return;
        }
        sendInherited("Loginapp_reqAccountResetPassword", b => b.writeString(username));
    }

    /// <summary>
    /// Stamps the callback time even on failure, then either logs and stops or lets
    /// onOpenLoginapp_resetpassword send the request.
    /// </summary>
    public void onConnectTo_resetpassword_callback(string ip, int port, bool success, object? userData)
    {
        _lastTickCBTime = clock();
        if (!success)
        {
            Dbg.ERROR_MSG(string.Format("OrvNet::resetpassword_loginapp(): connect {0}:{1} error!", ip, port));
            return;
        }
        Dbg.DEBUG_MSG(string.Format("OrvNet::resetpassword_loginapp(): connect {0}:{1} success!", ip, port));
        onOpenLoginapp_resetpassword();
    }

    public void onOpenLoginapp_resetpassword()
    {
        Dbg.DEBUG_MSG("OrvNet::onOpenLoginapp_resetpassword: successfully!");
        currserver = "loginapp";
        currstate = "resetpassword";
        _lastTickCBTime = clock();
        resetpassword_loginapp(false);
    }

    /// <summary>
    /// The login differs from the other two operations: after the connect it sends a hello first
    /// rather than the request itself.
    /// </summary>
    public void onConnectTo_loginapp_callback(string ip, int port, bool success, object? userData)
    {
        _lastTickCBTime = clock();
        if (!success)
        {
            Dbg.ERROR_MSG(string.Format("OrvNet::login_loginapp(): connect {0}:{1} error!", ip, port));
            return;
        }
        Dbg.DEBUG_MSG(string.Format("OrvNet::login_loginapp(): connect {0}:{1} success!", ip, port));
        hello();
    }

    /// <summary>
    /// The order of the writes is the order on the wire: entity id, current password, then the new
    /// address. The password is the one stored by the last account operation or login, not an
    /// argument.
    /// </summary>
    public void bindAccountEmail(string emailAddress) => sendInherited("Baseapp_reqAccountBindEmail", b =>
    {
        b.writeInt32(entity_id);
        b.writeString(password);
        b.writeString(emailAddress);
    });

    public void newPassword(string old_password, string new_password) => sendInherited("Baseapp_reqAccountNewPassword", b =>
    {
        b.writeInt32(entity_id);
        b.writeString(old_password);
        b.writeString(new_password);
    });

    /// <summary>
    /// Names the session by entity_uuid and the entity by its id, the same pair that reloginBaseapp
    /// presents after a lost connection.
    /// </summary>
    public void logout() => sendInherited("Baseapp_logoutBaseapp", b =>
    {
        b.writeUint64(entity_uuid);
        b.writeInt32(entity_id);
    });

    /// <summary>
    /// Reconnects to the base address stored by Client_onLoginSuccessfully, so a login must have
    /// succeeded before. Both tick times are renewed even when the method then returns because
    /// there is no interface or the connection is still valid.
    /// </summary>
    public void reloginBaseapp()
    {
        _lastTickTime = clock();
        _lastTickCBTime = clock();
        if (_networkInterface is null || _networkInterface.valid())
            return;
        // Listeners hear of the attempt before the old connection is reset, so they still see the
        // state it left.
        Event.fireAll("onReloginBaseapp");
        _networkInterface.reset();
        _networkInterface.connectTo(baseappIP, baseappTcpPort, onReConnectTo_baseapp_callback, null);
    }

    /// <summary>
    /// Presents the stored name, password, entity_uuid and entity id to resume the session. On
    /// failure it only logs; the tick callback time is then left as reloginBaseapp set it.
    /// </summary>
    public void onReConnectTo_baseapp_callback(string ip, int port, bool success, object? userData)
    {
        if (!success)
        {
            Dbg.ERROR_MSG(string.Format("OrvNet::reloginBaseapp(): connect {0}:{1} error!", ip, port));
            return;
        }
        Dbg.DEBUG_MSG(string.Format("OrvNet::relogin_baseapp(): connect {0}:{1} success!", ip, port));
        sendInherited("Baseapp_reloginBaseapp", b =>
        {
            b.writeString(username);
            b.writeString(password);
            b.writeUint64(entity_uuid);
            b.writeInt32(entity_id);
        });
        _lastTickCBTime = clock();
    }

    /// <summary>Sends a message of the inherited protocol; its name is not in the room's table, so the lookup fails and nothing goes out.</summary>
    private void sendInherited(string name, Action<Bundle> write)
    {
        // The lookup comes first so that an unknown name creates no bundle and the write delegate
        // does not run. For a known name, newMessage must open the message before write adds its
        // fields, and send comes last.
        if (!Messages.messages.TryGetValue(name, out var message))
        {
            Dbg.ERROR_MSG("OrvNet: message " + name + " is not in the message table");
            return;
        }
        var bundle = Bundle.createObject();
        bundle.newMessage(message);
        write(bundle);
        bundle.send(_networkInterface);
    }

    public string serverErr(ushort id) => _serverErrs.serverErrStr(id);

    /// <summary>
    /// Sets the base that _updateVolatileData adds to packed positions; a wrong value here shifts
    /// the entities moved by such updates.
    /// </summary>
    public void entityServerPos(Vector3 pos) => _entityServerPos = pos;

    public void onServerDigest()
    {
    }

    public static bool validEmail(string strEmail) =>
        Regex.IsMatch(strEmail, @"^([\w-\.]+)@((\[[0-9]{1,3}\.[0-9]{1,3}\.[0-9]{1,3}\.)|(([\w-]+\.)+))([a-zA-Z]{2,4}|[0-9]{1,3})(\]?)$", RegexOptions.None, TimeSpan.FromMilliseconds(100));

    /// <summary>
    /// Code 0 means success. The event goes out with the raw code and data in either case, so
    /// listeners must check the code themselves; serverErr only supplies text for the log.
    /// </summary>
    public void Client_onCreateAccountResult(MemoryStream stream)
    {
        var retcode = stream.readUint16();
        var datas = stream.readBlob();
        Event.fireOut("onCreateAccountResult", retcode, datas);
        if (retcode == 0)
            Dbg.DEBUG_MSG("OrvNet::Client_onCreateAccountResult: " + username + " create is successfully!");
        else
            Dbg.WARNING_MSG("OrvNet::Client_onCreateAccountResult: " + username + " create is failed! code=" + retcode + "(" + serverErr(retcode) + ")");
    }

    /// <summary>
    /// Reads the five fields in wire order before storing any, so a read that throws leaves the old
    /// address and name whole. The name the server returns replaces the typed one and is what a
    /// later relogin sends.
    /// </summary>
    public void Client_onLoginSuccessfully(MemoryStream stream)
    {
        var accountName = stream.readString();
        var ip = stream.readString();
        var tcpPort = stream.readUint16();
        var udpPort = stream.readUint16();
        var datas = stream.readBlob();
        username = accountName;
        baseappIP = ip;
        baseappTcpPort = tcpPort;
        baseappUdpPort = udpPort;
        _serverdatas = datas;
        Dbg.DEBUG_MSG("OrvNet::Client_onLoginSuccessfully: accountName(" + accountName + "), addr(" + baseappIP + ":" + baseappTcpPort + "|" + baseappUdpPort + "), datas(" + _serverdatas.Length + ")!");
        // Comes last because the base address and ports must be in their fields before the next
        // connection is begun.
        login_baseapp(true);
    }

    /// <summary>
    /// The data blob follows the code in the stream and replaces _serverdatas, as it does on
    /// success; the event carries only the code.
    /// </summary>
    public void Client_onLoginFailed(MemoryStream stream)
    {
        var failedcode = stream.readUint16();
        _serverdatas = stream.readBlob();
        Dbg.ERROR_MSG("OrvNet::Client_onLoginFailed: failedcode(" + failedcode + ":" + serverErr(failedcode) + "), datas(" + _serverdatas.Length + ")!");
        Event.fireAll("onLoginFailed", failedcode);
    }

    public void Client_onLoginBaseappFailed(ushort failedcode)
    {
        Dbg.ERROR_MSG("OrvNet::Client_onLoginBaseappFailed: failedcode=" + failedcode + "(" + serverErr(failedcode) + ")!");
        Event.fireAll("onLoginBaseappFailed", failedcode);
    }

    public void Client_onReloginBaseappFailed(ushort failedcode)
    {
        Dbg.ERROR_MSG("OrvNet::Client_onReloginBaseappFailed: failedcode=" + failedcode + "(" + serverErr(failedcode) + ")!");
        Event.fireAll("onReloginBaseappFailed", failedcode);
    }

    /// <summary>
    /// Each relogin hands out a new entity_uuid. It must be stored, since logout and the next
    /// relogin send it to name the session.
    /// </summary>
    public void Client_onReloginBaseappSuccessfully(MemoryStream stream)
    {
        entity_uuid = stream.readUint64();
        Dbg.DEBUG_MSG("OrvNet::Client_onReloginBaseappSuccessfully: name(" + username + ")!");
        Event.fireAll("onReloginBaseappSuccessfully");
    }

    public void Client_onReqAccountResetPasswordCB(ushort failcode) => reportAccountCode("OrvNet::Client_onReqAccountResetPasswordCB: ", failcode);

    public void Client_onReqAccountBindEmailCB(ushort failcode) => reportAccountCode("OrvNet::Client_onReqAccountBindEmailCB: ", failcode);

    public void Client_onReqAccountNewPasswordCB(ushort failcode) => reportAccountCode("OrvNet::Client_onReqAccountNewPasswordCB: ", failcode);

    /// <summary>
    /// Shared ending of the three account replies: code 0 logs success, any other code logs an
    /// error with its text. No event is raised, so the result shows only in the log.
    /// </summary>
    private void reportAccountCode(string prefix, ushort failcode)
    {
        if (failcode == 0)
            Dbg.DEBUG_MSG(prefix + username + " success!");
        else
            Dbg.ERROR_MSG(prefix + username + " failed! code=" + failcode + "(" + serverErr(failcode) + ")!");
    }

    public void Client_onKicked(ushort failedcode)
    {
        Dbg.DEBUG_MSG("Client_onKicked: failedcode=" + failedcode + "(" + serverErr(failedcode) + ")");
        Event.fireAll("onKicked", failedcode);
    }

    /// <summary>
    /// Stores the server's version before the event, so listeners reading the field and those
    /// reading the arguments see the same value.
    /// </summary>
    public void Client_onVersionNotMatch(MemoryStream stream)
    {
        serverVersion = stream.readString();
        Dbg.ERROR_MSG("Client_onVersionNotMatch: verInfo=" + clientVersion + "(server: " + serverVersion + ")");
        Event.fireAll("onVersionNotMatch", clientVersion, serverVersion);
    }

    public void Client_onScriptVersionNotMatch(MemoryStream stream)
    {
        serverScriptVersion = stream.readString();
        Dbg.ERROR_MSG("Client_onScriptVersionNotMatch: verInfo=" + clientScriptVersion + "(server: " + serverScriptVersion + ")");
        Event.fireAll("onScriptVersionNotMatch", clientScriptVersion, serverScriptVersion);
    }

    public void Client_onImportServerErrorsDescr(MemoryStream stream)
    {
    }

    public void Client_onImportClientMessages(MemoryStream stream)
    {
    }

    public void Client_onImportClientEntityDef(MemoryStream stream)
    {
    }

    /// <summary>
    /// Passes one received file to the inward side of the event bus, with the count of files still
    /// to come, rather than writing it here.
    /// </summary>
    public void Client_onImportClientSDK(MemoryStream stream)
    {
        var remainingFiles = stream.readInt32();
        var fileName = stream.readString();
        var fileSize = stream.readInt32();
        var fileDatas = stream.readBlob();
        Event.fireIn("onImportClientSDK", remainingFiles, fileName, fileSize, fileDatas);
    }

    public void Client_initSpaceData(MemoryStream stream)
    {
        var id = stream.readUint32();
        // The pairs are collected before the old space is cleared, so a read that throws midway
        // leaves the current space as it was. Key and value alternate until the stream is empty.
        var pairs = new List<(string key, string value)>();
        while (stream.length() > 0)
            pairs.Add((stream.readString(), stream.readString()));
        // The clearing must come before the new id and pairs are set, or it could wipe what was
        // just stored.
        clearSpace(false);
        spaceID = id;
        // Each pair goes through Client_setSpaceData, so the caps, the geometry mapping and the
        // event apply to it as to a single update.
        foreach (var (key, value) in pairs)
            Client_setSpaceData(id, key, value);
        Dbg.DEBUG_MSG("OrvNet::Client_initSpaceData: spaceID(" + id + "), datas(" + _spacedatas.Count + ")!");
    }

    /// <summary>
    /// The spaceID parameter hides the field of the same name, which changes here only by way of a
    /// "_mapping" key. The value is stored before listeners are told, so they can read it back with
    /// getSpaceData.
    /// </summary>
    public void Client_setSpaceData(uint spaceID, string key, string value)
    {
        // The value is the host's to choose: its size is logged, never the value itself.
        Dbg.DEBUG_MSG($"OrvNet::Client_setSpaceData: spaceID({spaceID}), key of {key.Length} chars, value of {value.Length} chars");
        // A value over the caps is not stored, and it must neither load geometry nor reach
        // listeners; keepSpaceData has already logged and counted it.
        if (!keepSpaceData(key, value))
            return;
        if (key == "_mapping")
            addSpaceGeometryMapping(spaceID, value);
        Event.fireOut("onSetSpaceData", spaceID, key, value);
    }

    /// <summary>
    /// The event is raised even for a key that was not stored; forgetSpaceData then leaves the byte
    /// count unchanged.
    /// </summary>
    public void Client_delSpaceData(uint spaceID, string key)
    {
        Dbg.DEBUG_MSG($"OrvNet::Client_delSpaceData: spaceID({spaceID}), key of {key.Length} chars");
        forgetSpaceData(key);
        Event.fireOut("onDelSpaceData", spaceID, key);
    }

    /// <summary>
    /// Marks the geometry as loaded and records path and space before the event, so a listener that
    /// loads the map finds the fields set.
    /// </summary>
    public void addSpaceGeometryMapping(uint spaceID, string respath)
    {
        Dbg.DEBUG_MSG($"OrvNet::addSpaceGeometryMapping: spaceID({spaceID}), a path of {respath.Length} chars");
        isLoadedGeometry = true;
        spaceResPath = respath;
        this.spaceID = spaceID;
        Event.fireOut("addSpaceGeometryMapping", respath);
    }

    /// <summary>
    /// Returns an empty string for an unknown key, so callers can't tell a missing value from an
    /// empty one.
    /// </summary>
    public string getSpaceData(string key) => _spacedatas.GetValueOrDefault(key, "");

    public void Client_onStreamDataStarted(short id, uint datasize, string descr) => Event.fireOut("onStreamDataStarted", id, datasize, descr);

    public void Client_onStreamDataRecv(MemoryStream stream)
    {
        var resourceID = stream.readInt16();
        var datas = stream.readBlob();
        Event.fireOut("onStreamDataRecv", resourceID, datas);
    }

    public void Client_onStreamDataCompleted(short id) => Event.fireOut("onStreamDataCompleted", id);

    public void Client_onEntityEnterSpace(MemoryStream stream)
    {
        var eid = stream.readInt32();
        var space = stream.readUint32();
        // The ground flag is optional at the end of the message; when no bytes remain the entity
        // counts as standing on the ground.
        var onGround = stream.length() > 0 ? stream.readInt8() : (sbyte)1;
        // The space id is taken before the lookup, so it changes even when the entity is unknown.
        spaceID = space;
        if (!entities.TryGetValue(eid, out var entity))
        {
            Dbg.ERROR_MSG("OrvNet::Client_onEntityEnterSpace: entity(" + eid + ") not found!");
            return;
        }
        entity.isOnGround = onGround > 0;
        _entityServerPos = entity.position;
        // Ground flag and server position are set first, so enterSpace runs with both in place.
        entity.enterSpace();
    }

    public void Client_onEntityLeaveSpace(int eid)
    {
        if (!entities.TryGetValue(eid, out var entity))
        {
            Dbg.ERROR_MSG("OrvNet::Client_onEntityLeaveSpace: entity(" + eid + ") not found!");
            return;
        }
        // The entity leaves while the space data still exists; only then is the space cleared.
        entity.leaveSpace();
        clearSpace(false);
    }

    public void Client_onControlEntity(int eid, sbyte isControlled)
    {
        if (!entities.TryGetValue(eid, out var entity))
        {
            Dbg.ERROR_MSG("OrvNet::Client_onControlEntity: entity(" + eid + ") not found!");
            return;
        }
        var controlled = isControlled != 0;
        if (controlled)
        {
            // The own entity is kept out of the list because updatePlayerToServer uploads it
            // separately, and a listed one would be sent again. The Contains check keeps a
            // repeated message from listing an entity twice.
            if (player() != entity && !_controlledEntities.Contains(entity))
                _controlledEntities.Add(entity);
        }
        else
        {
            _controlledEntities.Remove(entity);
        }
        entity.isControlled = controlled;
        // An exception from the entity's hook or from raising the event is logged and goes no
        // further. The list and the flag are already changed by then and stay so.
        try
        {
            entity.onControlled(controlled);
            Event.fireOut("onControlled", entity, controlled);
        }
        catch (Exception ex)
        {
            Dbg.ERROR_MSG($"OrvNet::Client_onControlEntity: entity id = '{eid}', is controlled = '{controlled}', exception: '{ex}'");
        }
    }

    /// <summary>
    /// Arguments are evaluated left to right, so the id is read first and the stream arrives at
    /// remoteMethodCall positioned on the call itself.
    /// </summary>
    public void Client_onRemoteMethodCall(MemoryStream stream) => remoteMethodCall(stream.readInt32(), stream);

    public void Client_onRemoteMethodCallOptimized(MemoryStream stream) => remoteMethodCall(getViewEntityIDFromStream(stream), stream);

    private void remoteMethodCall(int eid, MemoryStream stream)
    {
        if (!entities.TryGetValue(eid, out var entity))
        {
            Dbg.ERROR_MSG("OrvNet::Client_onRemoteMethodCall: entity(" + eid + ") not found!");
            return;
        }
        entity.onRemoteMethodCall(stream);
    }

    public void Client_onUpdatePropertys(MemoryStream stream) => updatePropertys(stream.readInt32(), stream, 4);

    public void Client_onUpdatePropertysOptimized(MemoryStream stream)
    {
        // The id takes one byte as an alias or four in full, so its width is measured from the
        // read position: 10 before and 11 after gives 1. bufferUpdate needs it to keep the id with
        // the update.
        var before = stream.rpos;
        var eid = getViewEntityIDFromStream(stream);
        updatePropertys(eid, stream, stream.rpos - before);
    }

    /// <summary>An update for an entity that does not exist yet is kept, its id included, until the entity is made.</summary>
    private void updatePropertys(int eid, MemoryStream stream, int idBytes)
    {
        if (entities.TryGetValue(eid, out var entity))
        {
            entity.onUpdatePropertys(stream);
            return;
        }
        // Only one update per missing entity is kept. A second one for the same id, arriving
        // before the entity is made, is logged and dropped.
        if (_bufferedCreateEntityMessages.ContainsKey(eid))
        {
            Dbg.ERROR_MSG("OrvNet::Client_onUpdatePropertys: entity(" + eid + ") not found!");
            return;
        }
        bufferUpdate(eid, stream, idBytes);
    }

    public void Client_onEntityDestroyed(int eid)
    {
        Dbg.DEBUG_MSG("OrvNet::Client_onEntityDestroyed: entity(" + eid + ")");
        if (!entities.TryGetValue(eid, out var entity))
        {
            Dbg.ERROR_MSG("OrvNet::Client_onEntityDestroyed: entity(" + eid + ") not found!");
            return;
        }
        // The entity leaves the world while it can still be found in entities. For the own entity
        // the space is cleared before that.
        if (entity.inWorld)
        {
            if (entity_id == eid)
                clearSpace(false);
            entity.leaveWorld();
        }
        if (_controlledEntities.Remove(entity))
            Event.fireOut("onLoseControlledEntity", entity);
        // The id is removed before destroy runs, so code called from destroy no longer finds the
        // entity by its id.
        entities.Remove(eid);
        entity.destroy();
    }

    public void Client_onEntityLeaveWorldOptimized(MemoryStream stream)
    {
        var eid = getViewEntityIDFromStream(stream);
        Client_onEntityLeaveWorld(eid, stream.readInt8());
    }

    /// <summary>The scene-change entry read from a stream; an entity already in the world only takes the scene id.</summary>
    public void Client_onEntityEnterWorld(MemoryStream stream)
    {
        var eid = stream.readInt32();
        var sceneId = stream.readInt8();
        // The type id is two bytes wide or one, depending on EntityDef.wideModuleIds; a wrong
        // width would shift the ground flag that follows.
        var entityType = EntityDef.wideModuleIds ? stream.readUint16() : stream.readUint8();
        var onGround = stream.length() > 0 ? stream.readInt8() : (sbyte)1;
        // An entity that is known but not yet in the world does not stop here: it goes on to the
        // full entry below.
        if (entities.TryGetValue(eid, out var entity) && entity.inWorld)
        {
            entity.m_SceneId = sceneId;
            return;
        }
        Client_onEntityEnterWorld(eid, sceneId, entityType, onGround);
    }

    /// <summary>
    /// Reads either a full four-byte id or a one-byte index into _entityIDAliasIDList. With more
    /// than 255 entries the full id is read even if aliases are enabled. An index past the end
    /// gives 0: with 3 entries, index 2 finds the last and index 3 returns 0.
    /// </summary>
    public int getViewEntityIDFromStream(MemoryStream stream)
    {
        if (!_args.useAliasEntityID || _entityIDAliasIDList.Count > 255)
            return stream.readInt32();
        var index = stream.readUint8();
        return index < _entityIDAliasIDList.Count ? _entityIDAliasIDList[index] : 0;
    }

    public void Client_onSetEntityPosAndDir(MemoryStream stream)
    {
        var eid = stream.readInt32();
        var position = stream.readVector3();
        var direction = stream.readVector3();
        Hunt.Engine.Diagnostics.Log.Info("Client_onSetEntityPosAndDir: " + eid);
        if (!entities.TryGetValue(eid, out var entity))
        {
            Dbg.ERROR_MSG("OrvNet::Client_onSetEntityPosAndDir: entity(" + eid + ") not found!");
            return;
        }
        var oldPosition = entity.position;
        var oldDirection = entity.direction;
        entity.position = position;
        entity.direction = direction;
        // The last uploaded values are set to the new ones, so uploadIfMoved sees no movement and
        // does not send the server's own correction back to it.
        entity._entityLastLocalPos = position;
        entity._entityLastLocalDir = direction;
        // Position and direction are both in place before either hook runs, and each hook receives
        // the value from before the change.
        entity.onDirectionChanged(oldDirection);
        entity.onPositionChanged(oldPosition);
    }

    /// <summary>
    /// The server position is stored in any case, as the base for packed updates. The own entity is
    /// moved only while isControlled is set, the state in which updatePlayerToServer uploads
    /// nothing.
    /// </summary>
    public void Client_onUpdateBasePos(float x, float y, float z)
    {
        _entityServerPos = new Vector3(x, y, z);
        if (player() is { isControlled: true } entity)
        {
            entity.position = _entityServerPos;
            Event.fireOut("updatePosition", entity);
            entity.onUpdateVolatileData();
        }
    }

    /// <summary>
    /// Leaves the height alone, both in the stored server position and on the entity: (1, 5, 2)
    /// with x 3 and z 4 becomes (3, 5, 4).
    /// </summary>
    public void Client_onUpdateBasePosXZ(float x, float z)
    {
        _entityServerPos.X = x;
        _entityServerPos.Z = z;
        if (player() is { isControlled: true } entity)
        {
            entity.position.X = x;
            entity.position.Z = z;
            Event.fireOut("updatePosition", entity);
            entity.onUpdateVolatileData();
        }
    }

    public void Client_onUpdateBaseDir(MemoryStream stream)
    {
        var a = stream.readFloat();
        var b = stream.readFloat();
        var c = stream.readFloat();
        if (player() is { isControlled: true } entity)
        {
            // The floats arrive in the order Z, Y, X and in radians, so they are swapped and
            // multiplied by about 57.3; a first value of 3.14 gives a Z of about 180 degrees.
            entity.direction = new Vector3(c, b, a) * (360 / (MathF.PI * 2));
            Event.fireOut("set_direction", entity);
            entity.onUpdateVolatileData();
        }
    }

    /// <summary>
    /// Only checks that the id is known; it moves nothing and raises no event.
    /// </summary>
    public void Client_onUpdateData(MemoryStream stream)
    {
        var eid = getViewEntityIDFromStream(stream);
        if (!entities.ContainsKey(eid))
            Dbg.ERROR_MSG("OrvNet::Client_onUpdateData: entity(" + eid + ") not found!");
    }

    public void Client_onUpdateData_xyzar(MemoryStream stream)
    {
        var eid = getViewEntityIDFromStream(stream);
        var time = stream.readFloat();
        var p = stream.readVector3();
        var d = stream.readVector3();
        if (!entities.TryGetValue(eid, out var entity))
        {
            Dbg.DEBUG_MSG("OrvNet::_updateVolatileData: entity(" + eid + ") not found!");
            return;
        }
        // An update older than the last applied one is dropped, so a late message can't pull the
        // entity back. One with an equal time is still applied.
        if (time < entity._lastMoveTime)
            return;
        var changed = false;
        // A vector counts as sent when at least one axis differs from FLT_MAX. Its missing axes
        // then become 0 rather than keeping the old value: (5, FLT_MAX, 7) gives (5, 0, 7).
        if (anyPresent(d))
        {
            entity.direction = absentAsZero(d);
            Event.fireOut("set_direction", entity);
            changed = true;
        }
        if (anyPresent(p))
        {
            entity.position = absentAsZero(p);
            Event.fireOut("updatePosition", entity);
            changed = true;
        }
        // The time advances even when neither vector was sent, so older updates are refused from
        // here on.
        entity._lastMoveTime = time;
        if (changed)
            entity.onUpdateVolatileData();
    }

    private static bool anyPresent(Vector3 v) => v.X != Hunt.Net.Support.WrenMath.FLT_MAX || v.Y != Hunt.Net.Support.WrenMath.FLT_MAX || v.Z != Hunt.Net.Support.WrenMath.FLT_MAX;

    private static Vector3 absentAsZero(Vector3 v) => new(absentAsZero(v.X), absentAsZero(v.Y), absentAsZero(v.Z));

    private static float absentAsZero(float f) => f == Hunt.Net.Support.WrenMath.FLT_MAX ? 0 : f;

    /// <summary>
    /// The volatile updates "Client_onUpdateData_" + form: an optional position part (xz or xyz), an
    /// optional angle part (y, p, r in that order) and an optional "_optimized" ending with packed values.
    /// </summary>
    private void _updateVolatileData(MemoryStream stream, string form)
    {
        var optimized = form.EndsWith("_optimized", StringComparison.Ordinal);
        // Splits the form into its parts: "xyz_yp_optimized" loses its ending and gives "xyz" and
        // "yp", "xz" gives a position and no angles, and "yr" gives angles alone.
        var parts = (optimized ? form[..^"_optimized".Length] : form).Split('_');
        var positionPart = parts[0] is "xz" or "xyz" ? parts[0] : "";
        var anglePart = positionPart.Length > 0 ? (parts.Length > 1 ? parts[1] : "") : parts[0];
        var eid = getViewEntityIDFromStream(stream);
        float x = 0, y = 0, z = 0;
        if (positionPart.Length > 0)
        {
            if (optimized)
            {
                // The packed pair holds x and z in its X and Y, and the height follows. The plain
                // form sends x, y, z in order, so the two branches can't share their reads.
                var xz = stream.readPackXZ();
                x = xz.X;
                z = xz.Y;
                if (positionPart == "xyz")
                    y = stream.readPackY();
            }
            else
            {
                x = stream.readFloat();
                if (positionPart == "xyz")
                    y = stream.readFloat();
                z = stream.readFloat();
            }
        }
        // The slots hold yaw, pitch and roll; null marks an angle the form does not carry, so the
        // entity keeps that axis. Each letter picks its slot: "pr" fills 1 and 2 and leaves 0
        // null.
        var angles = new float?[3];
        foreach (var axis in anglePart)
        {
            var raw = optimized ? stream.readInt8() : wholeByte(stream.readFloat());
            angles["ypr".IndexOf(axis)] = Hunt.Net.Support.WrenMath.int82angle(raw, false) * (360 / (MathF.PI * 2));
        }
        if (!entities.TryGetValue(eid, out var entity))
        {
            Dbg.DEBUG_MSG("OrvNet::_updateVolatileData: entity(" + eid + ") not found!");
            return;
        }
        // The form itself tells the ground state: without a height the entity stands on the
        // ground, with one it does not. Angle-only forms leave the flag alone.
        if (positionPart == "xz")
            entity.isOnGround = true;
        else if (positionPart == "xyz")
            entity.isOnGround = false;
        var changed = false;
        if (angles[0] is { } yaw)
            entity.direction.Z = yaw;
        if (angles[1] is { } pitch)
            entity.direction.Y = pitch;
        if (angles[2] is { } roll)
            entity.direction.X = roll;
        if (anglePart.Length > 0)
        {
            Event.fireOut("set_direction", entity);
            changed = true;
        }
        if (positionPart.Length > 0)
        {
            var p = new Vector3(x, y, z);
            // Packed positions are offsets from the server position: with a base of (100, 10, 50),
            // an xz update of 2 and -3 gives (102, 10, 47), the height coming from the base. Plain
            // positions are absolute, and a plain xz update sets the height to 0.
            entity.position = optimized ? p + _entityServerPos : p;
            Event.fireOut("updatePosition", entity);
            changed = true;
        }
        // One call covers both parts, after direction and position are set and their events
        // raised.
        if (changed)
            entity.onUpdateVolatileData();
    }

    /// <summary>
    /// Drops the fraction toward zero, then limits the result to a signed byte: -3.7 gives -3 and
    /// 200.5 gives 127, where a bare cast could wrap round.
    /// </summary>
    private static sbyte wholeByte(float value) => (sbyte)Math.Clamp((int)value, sbyte.MinValue, sbyte.MaxValue);

    /// <summary>The periodic position upload of the inherited protocol; on the room path the space id stays 0 and it returns at once.</summary>
    public void updatePlayerToServer()
    {
        if (_updatePlayerToServerPeroid <= 0.01f || spaceID == 0)
            return;
        var now = clock();
        var span = (now - _lastUpdateToServerTime).TotalMilliseconds;
        if (span < _updatePlayerToServerPeroid)
            return;
        // The overshoot is credited to the next round so that the average rate holds: with a
        // period of 100 and 130 milliseconds passed, the time is set 30 back and the next upload
        // is due after 70.
        _lastUpdateToServerTime = now.AddMilliseconds(-(span - _updatePlayerToServerPeroid));
        var own = player();
        // While the own entity is missing, out of the world or controlled by the server, the whole
        // round ends, the controlled entities included.
        if (own is null || !own.inWorld || own.isControlled)
            return;
        uploadIfMoved(own, "Server_onUpdateDataFromClient", false);
        foreach (var entity in _controlledEntities)
            uploadIfMoved(entity, "Server_onUpdateDataFromClientForControlledEntity", true);
    }

    private void uploadIfMoved(Entity entity, string messageName, bool withId)
    {
        // Nothing is sent unless position or direction has moved more than 0.001 from the last
        // values. These are updated only on an upload, so slow drift adds up until it passes the
        // limit.
        if (Vector3.Distance(entity._entityLastLocalPos, entity.position) <= 0.001f && Vector3.Distance(entity._entityLastLocalDir, entity.direction) <= 0.001f)
            return;
        entity._entityLastLocalPos = entity.position;
        entity._entityLastLocalDir = entity.direction;
        sendInherited(messageName, b =>
        {
            // A controlled entity needs its id in front so the server can tell which one moved;
            // the player's message goes without.
            if (withId)
                b.writeInt32(entity.id);
            b.writeFloat(entity.position.X);
            b.writeFloat(entity.position.Y);
            b.writeFloat(entity.position.Z);
            b.writeFloat(entity.direction.X);
            b.writeFloat(entity.direction.Y);
            b.writeFloat(entity.direction.Z);
            b.writeUint8((byte)(entity.isOnGround ? 1 : 0));
            b.writeUint32(spaceID);
        });
    }
}
