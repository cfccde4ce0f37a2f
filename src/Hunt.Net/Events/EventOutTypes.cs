/*
 * Constants for out-event names, used as registry keys when a game-side listener registers and
 * when the event is fired. A name that differs in a single letter finds no listener, and the bus
 * then drops the event without a log line, so both sides should take the name from here.
 */
namespace Hunt.Net.Events;

/// <summary>Names of the standard out-events (towards the game side).</summary>
public static class EventOutTypes
{
    public const string onKicked = "onKicked";
    public const string onDisconnected = "onDisconnected";
    public const string onConnectionState = "onConnectionState";
    public const string onCreateAccountResult = "onCreateAccountResult";
    public const string onVersionNotMatch = "onVersionNotMatch";
    public const string onScriptVersionNotMatch = "onScriptVersionNotMatch";
    public const string onLoginFailed = "onLoginFailed";
    public const string onLoginBaseapp = "onLoginBaseapp";
    public const string onLoginBaseappFailed = "onLoginBaseappFailed";
    public const string onReloginBaseapp = "onReloginBaseapp";
    public const string onReloginBaseappSuccessfully = "onReloginBaseappSuccessfully";
    public const string onReloginBaseappFailed = "onReloginBaseappFailed";
    public const string onEnterWorld = "onEnterWorld";
    public const string onLeaveWorld = "onLeaveWorld";
    public const string onEnterSpace = "onEnterSpace";
    public const string onLeaveSpace = "onLeaveSpace";
    /// <summary>
    /// The text is the key, so its underscore form must stay as it is for listeners that register
    /// with a literal string. Being constants, the values are also compiled into assemblies that
    /// use them, which need a rebuild after a change.
    /// </summary>
    public const string set_position = "set_position";
    public const string set_direction = "set_direction";
    public const string updatePosition = "updatePosition";
    public const string addSpaceGeometryMapping = "addSpaceGeometryMapping";
    public const string onSetSpaceData = "onSetSpaceData";
    public const string onDelSpaceData = "onDelSpaceData";
    public const string onControlled = "onControlled";
    public const string onLoseControlledEntity = "onLoseControlledEntity";
    public const string onStreamDataStarted = "onStreamDataStarted";
    public const string onStreamDataRecv = "onStreamDataRecv";
    public const string onStreamDataCompleted = "onStreamDataCompleted";
}
