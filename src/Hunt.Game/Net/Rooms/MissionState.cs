using Hunt.Engine.UI;
using Hunt.Game.Core;
using Hunt.Game.Data;

namespace Hunt.Game.Net.Rooms;

/// <summary>
/// The taken mission as the game controller keeps it and the features read it: the mission row, its
/// lobby on the room, whether it runs and how it ended. It sits with the rooms, the lowest feature, so
/// that every feature reads it without reaching up into the flow.
/// </summary>
public sealed class MissionState
{
    /// <summary>The state of the live game controller, or null while none runs.</summary>
    public static MissionState? Current { get => PerEngine<MissionState>.Value; private set => PerEngine<MissionState>.Value = value; }

    public bool m_OnMission;
    public bool m_CanAttack;
    public MissionSubJson? m_CurrentMissionData;
    public MissionNetSubData? m_CurrentMissionNetSubData;
    public float m_CurrentMissionTime;

    /// <summary>Kills and pick-ups toward the mission's targets, by monster and by item id.</summary>
    public Dictionary<int, int> m_CrusadeMonster = [];
    public Dictionary<int, int> m_CollectProp = [];

    /// <summary>How the current mission has ended so far: a success keeps the limits from failing it.</summary>
    public MissionResult m_MissionResult;

    /// <summary>This peer has told the host how the mission ended; the host forgets the lobby with the result.</summary>
    public bool m_ResultReported;

    /// <summary>
    /// The mission has a result, or this peer has reported one: the host has no lobby left to take the
    /// mission's messages, so its clock and monsters stop sending.
    /// </summary>
    public bool MissionDecided => m_MissionResult != MissionResult.None || m_ResultReported;

    /// <summary>What the features report; the game controller answers each with its method of the same name.</summary>
    public event Action? StartRequested;
    public event Action? SuccessReported;
    public event Action? FailureReported;
    public event Action<Sprite?>? SuccessShown;
    public event Action<int, int, bool>? PropPickedUp;
    public event Action<DateTime>? NetworkTimeRead;

    /// <summary>Sets off on the taken mission (solo at once, in a room through the host).</summary>
    public void ReqStartMission() => StartRequested?.Invoke();

    /// <summary>The mission's goal is reached.</summary>
    public void MissionSuccess() => SuccessReported?.Invoke();

    /// <summary>The mission is lost.</summary>
    public void MissionFailure() => FailureReported?.Invoke();

    /// <summary>The end countdown has run out: the success screens follow.</summary>
    public void SuccessCall(Sprite? sprite) => SuccessShown?.Invoke(sprite);

    /// <summary>Items reached the bag; <paramref name="doubled"/> when a double pick-up gave them.</summary>
    public void PickUpProp(int id, int count, bool doubled) => PropPickedUp?.Invoke(id, count, doubled);

    /// <summary>The trusted clock answered with today's date.</summary>
    public void SetNetworkTime(DateTime now) => NetworkTimeRead?.Invoke(now);

    /// <summary>What the host says of the player's lobby; the game controller answers each with its method of the same name.</summary>
    public event Action? StartHeard;
    public event Action? SuccessHeard;
    public event Action? FailureHeard;
    public event Action<MissionNetSubData?>? LobbyHeard;
    public event Action<int, sbyte>? MemberStateHeard;
    public event Action<int>? MemberLeft;

    /// <summary>The lobby sets off: the mission begins.</summary>
    public void StartMission() => StartHeard?.Invoke();

    /// <summary>The lobby's mission is won.</summary>
    public void Success() => SuccessHeard?.Invoke();

    /// <summary>The lobby's mission is lost.</summary>
    public void Failure() => FailureHeard?.Invoke();

    /// <summary>The player's lobby as the host now has it, or null when the player has none.</summary>
    public void SetCurrentNetMissionSubData(MissionNetSubData? lobby) => LobbyHeard?.Invoke(lobby);

    /// <summary>A member's ready state changed.</summary>
    public void SetMissionPlayerState(int eid, sbyte state) => MemberStateHeard?.Invoke(eid, state);

    /// <summary>A member left the lobby.</summary>
    public void RemoveMissionNetPlayer(int eid) => MemberLeft?.Invoke(eid);

    /// <summary>Makes this the state the features read; its owner calls it when it comes alive.</summary>
    public void Attach() => Current = this;

    /// <summary>Leaves the features without a state, unless a newer owner has attached its own.</summary>
    public void Detach() => PerEngine<MissionState>.Release(this);
}
