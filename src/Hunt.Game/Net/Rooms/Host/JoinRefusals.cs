using Hunt.Net.Transport.Kcp;

namespace Hunt.Game.Net.Rooms.Host;

/// <summary>The reasons the host gives a connection it will not take; the joining player reads them in a dialog.</summary>
public static class JoinRefusals
{
    public const string RoomFull = "加入房间失败:\n超出最大玩家数量";
    public const string WaitedTooLong = "加入房间失败:\n等待登录的连接过多,请重试";
    public const string UuidElsewhere = "加入房间失败:\n该玩家已从其他地址登录";
    public const string BadName = "加入房间失败:\n名字须为1到32个可见字符";
    /// <summary>The same words over TCP as in the refusal of a UDP hello.</summary>
    public static readonly string TooManyAttempts = HelloAnswer.refusalText(SessionRefusal.TooManyAttempts);
    public const string NameTaken = "加入房间失败:\n房间里已有同名玩家";
}
