namespace Hunt.Net.Kcp;

/// <summary>One KCP segment with its send bookkeeping; its data buffer is rented for its payload (it may be longer) and the object is reused through the conversation's pool.</summary>
internal sealed class KcpSegment
{
    public uint conv;
    public byte cmd;
    public byte frg;
    public ushort wnd;
    public uint ts;
    public uint sn;
    public uint una;
    public int len;
    public uint resendts;
    public uint rto;
    public uint fastack;
    public uint xmit;
    public byte[] data = [];
}
