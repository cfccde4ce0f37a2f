namespace Hunt.Net.Transport.Kcp;

/// <summary>Why a host refused a session hello; the byte of the refusal datagram.</summary>
public enum SessionRefusal : byte
{
    None = 0,

    /// <summary>The source address opened more sessions than its rate allows.</summary>
    TooManyAttempts = 1,
}
