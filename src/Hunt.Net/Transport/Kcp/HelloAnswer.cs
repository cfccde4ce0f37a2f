namespace Hunt.Net.Transport.Kcp;

/// <summary>
/// One answer of the host to a session hello: a reply (<see cref="tag"/> the acknowledgement text, with
/// the version and the conversation id), a cookie to send back, or a refusal with its reason.
/// </summary>
public readonly record struct HelloAnswer(string tag, string version, uint conv, byte[] cookie, SessionRefusal refusal)
{
    public bool isCookie => tag == SessionHello.COOKIE_TAG;

    public bool isRefusal => tag == SessionHello.REFUSED_TAG;

    /// <summary>The text a player reads for a refusal.</summary>
    public static string refusalText(SessionRefusal reason) => reason switch
    {
        SessionRefusal.TooManyAttempts => "加入房间失败:\n连接尝试过于频繁,请稍后再试",
        _ => "加入房间失败:\n房间拒绝了连接",
    };
}
