using Hunt.Engine;
using Hunt.Game.Core;
using Hunt.Game.Net.Client;
using Hunt.Net.Framing;
using Hunt.Net.MessageTable;

namespace Hunt.Game.Net.Rooms;

/// <summary>
/// How the game writes its messages to the host: a pooled builder for the named message, or none
/// while no room connection is up (a mirror's state then goes nowhere instead of opening the
/// connection-lost panel every frame). A player's request that has no guard of its own
/// (<see cref="BeginRequest"/>) is built whatever the connection, so that the builder drops it and
/// shows the panel when the connection has gone.
/// </summary>
internal static class RoomSend
{
    /// <summary>The sender's current scene id, which the host uses to choose the audience.</summary>
    public static sbyte SceneId => LoadingState.Current?.m_SceneId ?? SceneIds.None;

    public static Bundle? Begin(string message) =>
        OrvNetApp.app?.networkInterface() is { } network && network.valid() ? Create(message) : null;

    /// <summary>A builder while the client application exists, connected or not.</summary>
    public static Bundle? BeginRequest(string message) => OrvNetApp.app is null ? null : Create(message);

    private static Bundle? Create(string message)
    {
        if (!Messages.messages.TryGetValue(message, out var row))
        {
            Log.Error("RoomSend: no message " + message);
            return null;
        }
        var bundle = Bundle.createObject();
        bundle.newMessage(row);
        return bundle;
    }

    public static void Send(Bundle bundle) => bundle.send(OrvNetApp.app?.networkInterface());

    /// <summary>The JSON of a named event, through the cached records when the events service exists.</summary>
    public static string Event(string name, int valueType, string value) =>
        NetEvents.Instance?.SetEvent(name, valueType, value) ?? new NetEventData { Key = name, ValueType = valueType, Value = value }.ToJson();
}
