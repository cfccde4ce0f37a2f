namespace Hunt.Game.Net.Rooms.Host;

/// <summary>The reasons the host gives a connection it will not take; the joining player reads them in a dialog.</summary>
public static class JoinRefusals
{
    public const string RoomFull = "加入房间失败:\n超出最大玩家数量";
    public const string WaitedTooLong = "加入房间失败:\n等待登录的连接过多,请重试";
    public const string UuidElsewhere = "加入房间失败:\n该玩家已从其他地址登录";
    public const string BadName = "加入房间失败:\n名字须为1到32个可见字符";
    public const string TooManyAttempts = "加入房间失败:\n连接尝试过于频繁,请稍后再试";
    public const string NameTaken = "加入房间失败:\n房间里已有同名玩家";
}
