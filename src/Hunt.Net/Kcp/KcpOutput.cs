namespace Hunt.Net.Kcp;

/// <summary>Puts one datagram on the wire: the first <paramref name="size"/> bytes of <paramref name="buffer"/>.</summary>
public delegate void KcpOutput(byte[] buffer, int size);
