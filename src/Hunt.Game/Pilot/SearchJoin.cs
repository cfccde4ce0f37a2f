using Hunt.Engine;
using Hunt.Game.Core;
using Hunt.Game.Flow;
using Hunt.Game.Net.Rooms;

namespace Hunt.Game.Pilot;

/// <summary>
/// Joins a room found by the LAN search unattended: once the start menu is up it opens the room
/// search, asks once a second as the room list does, and joins the first listed room that has a
/// free place, as a click on its row would; once per run.
/// </summary>
public sealed class SearchJoin : EngineSystem
{
    public const float AskSeconds = 1f;

    private float m_Wait;
    private bool m_Open;
    private bool m_Joined;

    public override void FrameStart()
    {
        if (m_Joined || LoadingService.Instance is not { m_IsLoading: false } || RoomNetApp.app is not { } search)
        {
            return;
        }
        if (GameObject.FindFirst<StartMenuUI>() is not { } menu)
        {
            return;
        }
        if (!m_Open)
        {
            m_Open = search.Open(RoomOptions.Current.DiscoveryAddress);
        }
        if (NetClientService.Session.m_RoomSearchArr.FirstOrDefault(HasPlace) is { } room)
        {
            m_Joined = true;
            Log.Info($"Joining the room found at {room.RoomIP}:{room.Port}");
            menu.JoinGame(room.RoomIP, room.Port);
            return;
        }
        m_Wait -= Time.DeltaTime;
        if (m_Wait <= 0f)
        {
            m_Wait = AskSeconds;
            search.ReqRoomList();
        }
    }

    private static bool HasPlace(SavedRoomSubJson room) =>
        RoomListReply.TryCount(room.Count, out int players, out int limit) && players < limit;
}
