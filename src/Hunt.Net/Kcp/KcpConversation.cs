/*
 * Carries messages both ways over an unreliable datagram path. On the way out, send cuts a message
 * into segments on snd_queue, flush numbers them and moves them to snd_buf as the window allows,
 * and they stay there for resending until input sees them acknowledged. On the way in, input sorts
 * segments by number in rcv_buf, moveReceived passes the gapless run to rcv_queue, and recv joins
 * fragments back into a message. input only records acknowledgements and probe requests; flush
 * writes them out, so the owner has to keep calling update, which also sets the clock value the
 * other steps read.
 */
using System.Buffers.Binary;

namespace Hunt.Net.Kcp;

/// <summary>
/// One KCP conversation (the published ARQ protocol, version 1.7.1 behaviour, message mode): the 24-byte
/// little-endian segment header (conv, cmd, frg, wnd, ts, sn, una, len), PUSH/ACK/WASK/WINS, fragmentation
/// of a message into at most 127 segments, cumulative and selective acknowledgement, RTO estimation,
/// fast resend, window probing and wrap-safe 32-bit clocks. It speaks the standard wire format, so any
/// standard KCP peer understands it. No sockets and no clock of its own: the owner feeds datagrams to
/// <see cref="input"/>, calls <see cref="update"/> with <see cref="KcpClock.now"/>, and gets datagrams
/// through the output callback. Input from the wire is validated: a segment of another conversation, an
/// unknown command, a length above the MSS or beyond the datagram, or a fragment index that no standard
/// sender produces is dropped. Single-threaded. A segment's buffer is sized by its payload and comes
/// back to the conversation's pool when the segment is acknowledged or received, so steady use
/// allocates nothing and a queue of small messages holds little more than their bytes.
/// </summary>
public sealed class KcpConversation
{
    public const int IKCP_RTO_NDL = 30;
    public const int IKCP_RTO_MIN = 100;
    public const int IKCP_RTO_DEF = 200;
    public const int IKCP_RTO_MAX = 60000;
    public const byte IKCP_CMD_PUSH = 81;
    public const byte IKCP_CMD_ACK = 82;
    public const byte IKCP_CMD_WASK = 83;
    public const byte IKCP_CMD_WINS = 84;
    public const int IKCP_WND_SND = 32;
    public const int IKCP_WND_RCV = 128;
    public const int IKCP_MTU_DEF = 1400;
    public const int IKCP_INTERVAL = 100;
    public const int IKCP_OVERHEAD = 24;
    public const int IKCP_DEADLINK = 20;
    public const int IKCP_THRESH_INIT = 2;
    public const int IKCP_THRESH_MIN = 2;
    public const int IKCP_PROBE_INIT = 7000;
    public const int IKCP_PROBE_LIMIT = 120000;
    public const int IKCP_FASTACK_LIMIT = 5;

    /// <summary>The most fragments one message may have (the standard sender refuses 128 or more).</summary>
    public const int MAX_FRAGMENTS = IKCP_WND_RCV - 1;

    /// <summary>Idle segment objects kept for reuse; more than the windows ever hold at once would only pin memory.</summary>
    private const int MAX_FREE_SEGMENTS = 16384;

    /// <summary>
    /// Bits of probe, gathered between flushes: ASK_SEND makes the next flush write a WASK asking
    /// for the peer's window, ASK_TELL a WINS announcing ours.
    /// </summary>
    private const uint IKCP_ASK_SEND = 1;
    private const uint IKCP_ASK_TELL = 2;

    private readonly uint conv;
    private KcpOutput? output;
    private int mtu = IKCP_MTU_DEF;
    private int mss = IKCP_MTU_DEF - IKCP_OVERHEAD;
    /// <summary>
    /// Numbers from snd_una up to but not including snd_nxt have been given out and may still be
    /// unacknowledged; rcv_nxt is the next number rcv_queue needs. All three wrap, so compare them
    /// with itimediff.
    /// </summary>
    private uint snd_una;
    private uint snd_nxt;
    private uint rcv_nxt;
    private uint ssthresh = IKCP_THRESH_INIT;
    private int rx_rttval;
    private int rx_srtt;
    private int rx_rto = IKCP_RTO_DEF;
    private uint snd_wnd = IKCP_WND_SND;
    private uint rcv_wnd = IKCP_WND_RCV;
    private uint rmt_wnd = IKCP_WND_RCV;
    /// <summary>
    /// Congestion window in segments. It starts at 0, so with congestion control on the first flush
    /// sends no data and merely raises it to 1.
    /// </summary>
    private uint cwnd;
    private uint probe;
    private uint current;
    private uint interval = IKCP_INTERVAL;
    private uint ts_flush = IKCP_INTERVAL;
    /// <summary>
    /// Chooses the timeout back-off in flush: 0 doubles the timeout, 1 adds half of it, 2 or more
    /// adds half of the current estimate.
    /// </summary>
    private uint nodelay_;
    private bool updated;
    private uint ts_probe;
    private uint probe_wait;
    /// <summary>
    /// The congestion window counted in bytes, so that growth of less than one segment per
    /// acknowledgement adds up.
    /// </summary>
    private uint incr;
    private int fastresend;
    private bool nocwnd;
    private byte[] buffer = new byte[(IKCP_MTU_DEF + IKCP_OVERHEAD) * 3];
    /// <summary>
    /// Pairs of sequence number and timestamp, two entries per pending acknowledgement; ackcount
    /// counts pairs, not entries.
    /// </summary>
    private uint[] acklist = new uint[16];
    private int ackcount;

    private readonly Queue<KcpSegment> snd_queue = new();
    /// <summary>
    /// Sent but unacknowledged, in ascending sn because flush appends with snd_nxt++. The early
    /// breaks in parse_ack, parse_una and parse_fastack depend on that order.
    /// </summary>
    private readonly List<KcpSegment> snd_buf = [];
    /// <summary>
    /// Received but not yet movable to rcv_queue, kept sorted by sn and free of duplicates by
    /// parse_data.
    /// </summary>
    private readonly List<KcpSegment> rcv_buf = [];
    private readonly Queue<KcpSegment> rcv_queue = new();
    private readonly Stack<KcpSegment> _free = new();
    private readonly KcpBufferPool _buffers = new();

    public KcpConversation(uint conv, KcpOutput output)
    {
        this.conv = conv;
        this.output = output;
    }

    public uint conversationId => conv;

    /// <summary>0 while healthy; 0xFFFFFFFF once a segment was sent <see cref="dead_link"/> times.</summary>
    public uint state { get; private set; }

    public int rx_minrto { get; set; } = IKCP_RTO_MIN;

    public uint dead_link { get; set; } = IKCP_DEADLINK;

    public int fastlimit { get; set; } = IKCP_FASTACK_LIMIT;

    /// <summary>Timeout retransmissions so far.</summary>
    public uint xmit { get; private set; }

    public int rto => rx_rto;

    public int mtuSize => mtu;

    public int segmentSize => mss;

    public uint receiveWindow => rcv_wnd;

    /// <summary>The largest message <see cref="send"/> accepts.</summary>
    public int maxMessageSize => MAX_FRAGMENTS * mss;

    /// <summary>
    /// Signed distance between two wrapping counters, right while they lie less than 2^31 apart:
    /// later 5 and earlier 0xFFFFFFFE give 7, where a plain comparison would call 5 the smaller.
    /// </summary>
    public static int itimediff(uint later, uint earlier) => (int)(later - earlier);

    /// <summary>The conversation id of a datagram, read before <see cref="input"/> to route it.</summary>
    public static uint getconv(ReadOnlySpan<byte> datagram) =>
        datagram.Length >= 4 ? BinaryPrimitives.ReadUInt32LittleEndian(datagram) : 0;

    /// <summary>Forgets every queue and detaches the output.</summary>
    public void release()
    {
        output = null;
        snd_queue.Clear();
        snd_buf.Clear();
        rcv_buf.Clear();
        rcv_queue.Clear();
        _free.Clear();
        _buffers.clear();
        ackcount = 0;
    }

    /// <summary>
    /// Returns -1 and changes nothing below 50 bytes. Otherwise the payload limit becomes the new
    /// size less the 24-byte header, so 1400 gives 1376.
    /// </summary>
    public int setmtu(int newMtu)
    {
        if (newMtu < 50)
            return -1;
        mtu = newMtu;
        mss = newMtu - IKCP_OVERHEAD;
        buffer = new byte[(newMtu + IKCP_OVERHEAD) * 3];
        return 0;
    }

    public int wndsize(int sndwnd, int rcvwnd)
    {
        if (sndwnd > 0)
            snd_wnd = (uint)sndwnd;
        // The receive window stays at 128 or more because rcv_queue is capped by it: a message of
        // 127 fragments could never become complete in a smaller one.
        if (rcvwnd > 0)
            rcv_wnd = (uint)Math.Max(rcvwnd, IKCP_WND_RCV);
        return 0;
    }

    /// <summary>
    /// A negative argument leaves its setting as it is. The interval is held within 10 to 5000 ms,
    /// and a nonzero nc takes the congestion window out of the sending limit.
    /// </summary>
    public int nodelay(int nodelay, int interval, int resend, int nc)
    {
        if (nodelay >= 0)
        {
            nodelay_ = (uint)nodelay;
            rx_minrto = nodelay != 0 ? IKCP_RTO_NDL : IKCP_RTO_MIN;
        }
        if (interval >= 0)
            this.interval = (uint)Math.Clamp(interval, 10, 5000);
        if (resend >= 0)
            fastresend = resend;
        if (nc >= 0)
            nocwnd = nc != 0;
        return 0;
    }

    /// <summary>Segments waiting to be sent or acknowledged.</summary>
    public int waitsnd() => snd_buf.Count + snd_queue.Count;

    private KcpSegment newSegment(int size)
    {
        if (!_free.TryPop(out var seg))
            seg = new KcpSegment();
        // The rented buffer may be longer than asked for and still hold old bytes, so readers go
        // by seg.len and not by data.Length.
        seg.data = _buffers.rent(size);
        return seg;
    }

    private void freeSegment(KcpSegment seg)
    {
        _buffers.giveBack(seg.data);
        // Dropping the reference keeps an idle segment from sharing a buffer that the pool may
        // hand to another one.
        seg.data = [];
        if (_free.Count < MAX_FREE_SEGMENTS)
            _free.Push(seg);
    }

    /// <summary>Queues one message; returns its length, or -2 when it needs more than <see cref="MAX_FRAGMENTS"/> segments.</summary>
    public int send(ReadOnlySpan<byte> message)
    {
        var len = message.Length;
        // An empty message still takes one segment of length 0, so the receiver gets it as a
        // message. With an mss of 1376, 3000 bytes need (3000 + 1375) / 1376 = 3 segments.
        var count = len <= mss ? 1 : (len + mss - 1) / mss;
        if (count > MAX_FRAGMENTS)
            return -2;
        for (var i = 0; i < count; i++)
        {
            var size = Math.Min(message.Length, mss);
            var seg = newSegment(size);
            message[..size].CopyTo(seg.data);
            seg.len = size;
            // Counts the fragments still to follow, so 0 marks the last one. Three fragments carry
            // 2, 1 and 0, which is how peeksize and recv find the end of a message.
            seg.frg = (byte)(count - i - 1);
            snd_queue.Enqueue(seg);
            message = message[size..];
        }
        return len;
    }

    /// <summary>Size of the next whole message; -1 when none is complete.</summary>
    public int peeksize()
    {
        if (rcv_queue.Count == 0)
            return -1;
        var first = rcv_queue.Peek();
        if (first.frg == 0)
            return first.len;
        // The first fragment tells how many follow: with frg 2 the queue must hold at least 3
        // segments before the message is whole.
        if (rcv_queue.Count < first.frg + 1)
            return -1;
        var length = 0;
        foreach (var seg in rcv_queue)
        {
            length += seg.len;
            if (seg.frg == 0)
                break;
        }
        return length;
    }

    /// <summary>Takes the next whole message: its length, -1 none waiting, -2 the first one incomplete, -3 the buffer too small.</summary>
    public int recv(Span<byte> destination)
    {
        if (rcv_queue.Count == 0)
            return -1;
        var size = peeksize();
        if (size < 0)
            return -2;
        if (size > destination.Length)
            return -3;
        // A full queue has been announcing a window of 0, which stops the peer. This is noted
        // before dequeuing so that the reopened window can be announced below.
        var recover = rcv_queue.Count >= rcv_wnd;
        var len = 0;
        while (rcv_queue.TryDequeue(out var seg))
        {
            seg.data.AsSpan(0, seg.len).CopyTo(destination[len..]);
            len += seg.len;
            var last = seg.frg == 0;
            freeSegment(seg);
            if (last)
                break;
        }
        // Segments may have been held in rcv_buf for lack of room in rcv_queue; the space just
        // freed lets them advance.
        moveReceived();
        if (recover && rcv_queue.Count < rcv_wnd)
            probe |= IKCP_ASK_TELL;
        return len;
    }

    /// <summary>
    /// Moves the run that starts at rcv_nxt, stopping at the first gap or when rcv_queue is full.
    /// If rcv_buf holds 5, 6 and 8 and rcv_nxt is 5, then 5 and 6 move and rcv_nxt becomes 7.
    /// </summary>
    private void moveReceived()
    {
        var moved = 0;
        while (moved < rcv_buf.Count)
        {
            var seg = rcv_buf[moved];
            if (seg.sn != rcv_nxt || rcv_queue.Count >= rcv_wnd)
                break;
            rcv_queue.Enqueue(seg);
            rcv_nxt++;
            moved++;
        }
        if (moved > 0)
            rcv_buf.RemoveRange(0, moved);
    }

    /// <summary>
    /// Smooths the round trip and its variation into the retransmission timeout. With interval 100
    /// and minimum 100, a first sample of 40 gives srtt 40, rttval 20 and a timeout of 40 +
    /// max(100, 80) = 140; a next sample of 80 gives 45, 25 and 145.
    /// </summary>
    private void update_ack(int rtt)
    {
        if (rx_srtt == 0)
        {
            rx_srtt = rtt;
            rx_rttval = rtt / 2;
        }
        else
        {
            var delta = Math.Abs(rtt - rx_srtt);
            rx_rttval = (3 * rx_rttval + delta) / 4;
            rx_srtt = (7 * rx_srtt + rtt) / 8;
            // An srtt of 0 means no sample yet, so the average is kept at 1 or more once measuring
            // has begun.
            if (rx_srtt < 1)
                rx_srtt = 1;
        }
        var rto = rx_srtt + Math.Max((int)interval, 4 * rx_rttval);
        rx_rto = Math.Clamp(rto, rx_minrto, IKCP_RTO_MAX);
    }

    /// <summary>
    /// Has to run after segments leave snd_buf, since the send window is counted from snd_una. With
    /// nothing outstanding, it catches up with snd_nxt.
    /// </summary>
    private void shrink_buf() => snd_una = snd_buf.Count > 0 ? snd_buf[0].sn : snd_nxt;

    private void parse_ack(uint sn)
    {
        if (itimediff(sn, snd_una) < 0 || itimediff(sn, snd_nxt) >= 0)
            return;
        for (var i = 0; i < snd_buf.Count; i++)
        {
            var seg = snd_buf[i];
            if (sn == seg.sn)
            {
                snd_buf.RemoveAt(i);
                freeSegment(seg);
                break;
            }
            if (itimediff(sn, seg.sn) < 0)
                break;
        }
    }

    /// <summary>
    /// The peer has everything below una, so all those segments go at once, even if their own
    /// acknowledgements were lost.
    /// </summary>
    private void parse_una(uint una)
    {
        var count = 0;
        while (count < snd_buf.Count && itimediff(una, snd_buf[count].sn) > 0)
            freeSegment(snd_buf[count++]);
        if (count > 0)
            snd_buf.RemoveRange(0, count);
    }

    private void parse_fastack(uint sn, uint ts)
    {
        if (itimediff(sn, snd_una) < 0 || itimediff(sn, snd_nxt) >= 0)
            return;
        foreach (var seg in snd_buf)
        {
            if (itimediff(sn, seg.sn) < 0)
                break;
            // Counts a segment as overtaken only if its last sending was no later than that of the
            // acknowledged one; otherwise a segment just resent would be charged for
            // acknowledgements of older traffic.
            if (sn != seg.sn && itimediff(ts, seg.ts) >= 0)
                seg.fastack++;
        }
    }

    private void ack_push(uint sn, uint ts)
    {
        if ((ackcount + 1) * 2 > acklist.Length)
            Array.Resize(ref acklist, acklist.Length * 2);
        acklist[ackcount * 2] = sn;
        acklist[ackcount * 2 + 1] = ts;
        ackcount++;
    }

    private void parse_data(KcpSegment newseg)
    {
        var sn = newseg.sn;
        // Accepts numbers from rcv_nxt up to rcv_nxt + rcv_wnd - 1: with 10 and 128, that is 10 to
        // 137. This also bounds the size of rcv_buf.
        if (itimediff(sn, rcv_nxt + rcv_wnd) >= 0 || itimediff(sn, rcv_nxt) < 0)
        {
            freeSegment(newseg);
            return;
        }
        var i = rcv_buf.Count - 1;
        var repeat = false;
        // Searches from the tail, where a segment arriving in order belongs. With 5 and 7 stored,
        // 6 stops at 5 and is inserted between them.
        for (; i >= 0; i--)
        {
            var seg = rcv_buf[i];
            if (seg.sn == sn)
            {
                repeat = true;
                break;
            }
            if (itimediff(sn, seg.sn) > 0)
                break;
        }
        if (repeat)
            freeSegment(newseg);
        else
            rcv_buf.Insert(i + 1, newseg);
        moveReceived();
    }

    /// <summary>
    /// Takes one datagram: 0, or -1 another conversation (or shorter than a header), -2 a length beyond
    /// the datagram or above the MSS, -3 an unknown command, -4 a fragment index no standard sender uses.
    /// Segments before a bad one stay applied.
    /// </summary>
    public int input(ReadOnlySpan<byte> data)
    {
        var prev_una = snd_una;
        uint maxack = 0;
        uint latest_ts = 0;
        var flag = false;
        if (data.Length < IKCP_OVERHEAD)
            return -1;
        while (data.Length >= IKCP_OVERHEAD)
        {
            var c = BinaryPrimitives.ReadUInt32LittleEndian(data);
            var cmd = data[4];
            var frg = data[5];
            var wnd = BinaryPrimitives.ReadUInt16LittleEndian(data[6..]);
            var ts = BinaryPrimitives.ReadUInt32LittleEndian(data[8..]);
            var sn = BinaryPrimitives.ReadUInt32LittleEndian(data[12..]);
            var una = BinaryPrimitives.ReadUInt32LittleEndian(data[16..]);
            var len = BinaryPrimitives.ReadUInt32LittleEndian(data[20..]);
            data = data[IKCP_OVERHEAD..];
            // These checks come before any state changes, so a rejected segment has no effect.
            // Returning here also skips the fast-resend count and window growth after the loop.
            if (c != conv)
                return -1;
            if (len > (uint)data.Length || len > (uint)mss)
                return -2;
            if (cmd != IKCP_CMD_PUSH && cmd != IKCP_CMD_ACK && cmd != IKCP_CMD_WASK && cmd != IKCP_CMD_WINS)
                return -3;
            if (cmd == IKCP_CMD_PUSH && frg > MAX_FRAGMENTS)
                return -4;
            // Every accepted command carries the peer's free window and its una, so both are
            // applied before looking at the command itself.
            rmt_wnd = wnd;
            parse_una(una);
            shrink_buf();
            if (cmd == IKCP_CMD_ACK)
            {
                // An acknowledgement echoes the timestamp of the sending it answers, so the
                // difference is the round trip, measured against the time of the last update.
                if (itimediff(current, ts) >= 0)
                    update_ack(itimediff(current, ts));
                parse_ack(sn);
                shrink_buf();
                if (!flag)
                {
                    flag = true;
                    maxack = sn;
                    latest_ts = ts;
                }
                else if (itimediff(sn, maxack) > 0 && itimediff(ts, latest_ts) > 0)
                {
                    maxack = sn;
                    latest_ts = ts;
                }
            }
            else if (cmd == IKCP_CMD_PUSH)
            {
                if (itimediff(sn, rcv_nxt + rcv_wnd) < 0)
                {
                    // A duplicate below rcv_nxt is acknowledged too, since the earlier
                    // acknowledgement may have been lost and the peer would go on resending.
                    // Segments beyond the window get none, so the peer has to send them again.
                    ack_push(sn, ts);
                    if (itimediff(sn, rcv_nxt) >= 0)
                    {
                        var seg = newSegment((int)len);
                        seg.conv = c;
                        seg.cmd = cmd;
                        seg.frg = frg;
                        seg.wnd = wnd;
                        seg.ts = ts;
                        seg.sn = sn;
                        seg.una = una;
                        seg.len = (int)len;
                        data[..(int)len].CopyTo(seg.data);
                        parse_data(seg);
                    }
                }
            }
            else if (cmd == IKCP_CMD_WASK)
            {
                probe |= IKCP_ASK_TELL;
            }
            data = data[(int)len..];
        }
        // Done once per datagram with the highest acknowledgement chosen above, so a datagram full
        // of acknowledgements raises fastack by one at most.
        if (flag)
            parse_fastack(maxack, latest_ts);
        // Grows the window only when snd_una advanced: by a whole segment below ssthresh, by a
        // fraction above it. With mss 1376, cwnd 2 and incr 2752, one step adds 688 + 86 to reach
        // 3526, short of 3 * 1376 = 4128; the next adds 536 + 86 to reach 4148, and rounding up
        // sets cwnd to 4.
        if (itimediff(snd_una, prev_una) > 0 && cwnd < rmt_wnd)
        {
            var mss_ = (uint)mss;
            if (cwnd < ssthresh)
            {
                cwnd++;
                incr += mss_;
            }
            else
            {
                if (incr < mss_)
                    incr = mss_;
                incr += mss_ * mss_ / incr + mss_ / 16;
                if ((cwnd + 1) * mss_ <= incr)
                    cwnd = (incr + mss_ - 1) / (mss_ > 0 ? mss_ : 1);
            }
            if (cwnd > rmt_wnd)
            {
                cwnd = rmt_wnd;
                incr = rmt_wnd * mss_;
            }
        }
        return 0;
    }

    /// <summary>
    /// The window field on the wire has 16 bits, so a larger free space is announced as 65535.
    /// </summary>
    private ushort wnd_unused() => rcv_queue.Count < rcv_wnd ? (ushort)Math.Min(rcv_wnd - (uint)rcv_queue.Count, ushort.MaxValue) : (ushort)0;

    private int encode(int ptr, byte cmd, byte frg, ushort wnd, uint ts, uint sn, uint una, int len)
    {
        var span = buffer.AsSpan(ptr, IKCP_OVERHEAD);
        BinaryPrimitives.WriteUInt32LittleEndian(span, conv);
        span[4] = cmd;
        span[5] = frg;
        BinaryPrimitives.WriteUInt16LittleEndian(span[6..], wnd);
        BinaryPrimitives.WriteUInt32LittleEndian(span[8..], ts);
        BinaryPrimitives.WriteUInt32LittleEndian(span[12..], sn);
        BinaryPrimitives.WriteUInt32LittleEndian(span[16..], una);
        BinaryPrimitives.WriteUInt32LittleEndian(span[20..], (uint)len);
        return ptr + IKCP_OVERHEAD;
    }

    private int emitIfFull(int ptr, int need)
    {
        // Sends what has been gathered when the next piece would pass the MTU: 48 bytes of
        // acknowledgements plus a full 1400-byte segment do not fit in 1400. The same buffer is
        // refilled from 0 afterwards, so the callback must be done with its bytes when it returns.
        if (ptr + need > mtu)
        {
            output?.Invoke(buffer, ptr);
            return 0;
        }
        return ptr;
    }

    /// <summary>Sends pending acknowledgements, probes, new and due segments; nothing before the first <see cref="update"/>.</summary>
    public void flush()
    {
        if (!updated)
            return;
        var wnd = wnd_unused();
        var ptr = 0;
        for (var i = 0; i < ackcount; i++)
        {
            ptr = emitIfFull(ptr, IKCP_OVERHEAD);
            ptr = encode(ptr, IKCP_CMD_ACK, 0, wnd, acklist[i * 2 + 1], acklist[i * 2], rcv_nxt, 0);
        }
        ackcount = 0;

        // A peer with a closed window may lose the notice that reopens it, and both sides would
        // then wait for ever. The first probe is due after 7000 ms, and later waits grow by half,
        // to 10500, 15750 and so on, up to 120000.
        if (rmt_wnd == 0)
        {
            if (probe_wait == 0)
            {
                probe_wait = IKCP_PROBE_INIT;
                ts_probe = current + probe_wait;
            }
            else if (itimediff(current, ts_probe) >= 0)
            {
                if (probe_wait < IKCP_PROBE_INIT)
                    probe_wait = IKCP_PROBE_INIT;
                probe_wait += probe_wait / 2;
                if (probe_wait > IKCP_PROBE_LIMIT)
                    probe_wait = IKCP_PROBE_LIMIT;
                ts_probe = current + probe_wait;
                probe |= IKCP_ASK_SEND;
            }
        }
        else
        {
            ts_probe = 0;
            probe_wait = 0;
        }
        if ((probe & IKCP_ASK_SEND) != 0)
        {
            ptr = emitIfFull(ptr, IKCP_OVERHEAD);
            ptr = encode(ptr, IKCP_CMD_WASK, 0, wnd, 0, 0, rcv_nxt, 0);
        }
        if ((probe & IKCP_ASK_TELL) != 0)
        {
            ptr = emitIfFull(ptr, IKCP_OVERHEAD);
            ptr = encode(ptr, IKCP_CMD_WINS, 0, wnd, 0, 0, rcv_nxt, 0);
        }
        probe = 0;

        var window = Math.Min(snd_wnd, rmt_wnd);
        if (!nocwnd)
            window = Math.Min(cwnd, window);
        // Numbers are given out while they lie inside the window: with snd_una 10 and window 4,
        // segments 10 to 13 may be outstanding. The rest wait in snd_queue.
        while (itimediff(snd_nxt, snd_una + window) < 0 && snd_queue.TryDequeue(out var newseg))
        {
            newseg.conv = conv;
            newseg.cmd = IKCP_CMD_PUSH;
            newseg.wnd = wnd;
            newseg.ts = current;
            newseg.sn = snd_nxt++;
            newseg.una = rcv_nxt;
            newseg.resendts = current;
            newseg.rto = (uint)rx_rto;
            newseg.fastack = 0;
            newseg.xmit = 0;
            snd_buf.Add(newseg);
        }

        var resent = fastresend > 0 ? (uint)fastresend : 0xFFFFFFFFu;
        // Extra grace before the first timeout unless nodelay is on: a timeout of 200 adds 25, so
        // the first resend is due after 225 ms.
        var rtomin = nodelay_ == 0 ? (uint)(rx_rto >> 3) : 0;
        var lost = false;
        var change = 0;
        foreach (var segment in snd_buf)
        {
            var needsend = false;
            // Three reasons to send: never sent, timed out, or overtaken by enough later
            // acknowledgements. The fast resend keeps the timeout as it is and, with a positive
            // fastlimit, stops once xmit exceeds it, leaving the segment to the timeout.
            if (segment.xmit == 0)
            {
                needsend = true;
                segment.xmit++;
                segment.rto = (uint)rx_rto;
                segment.resendts = current + segment.rto + rtomin;
            }
            else if (itimediff(current, segment.resendts) >= 0)
            {
                needsend = true;
                segment.xmit++;
                xmit++;
                if (nodelay_ == 0)
                    segment.rto += Math.Max(segment.rto, (uint)rx_rto);
                else
                    segment.rto += (nodelay_ < 2 ? segment.rto : (uint)rx_rto) / 2;
                segment.resendts = current + segment.rto;
                lost = true;
            }
            else if (segment.fastack >= resent && (segment.xmit <= fastlimit || fastlimit <= 0))
            {
                needsend = true;
                segment.xmit++;
                segment.fastack = 0;
                segment.resendts = current + segment.rto;
                change++;
            }
            if (!needsend)
                continue;
            // Refreshed at each sending, so that the echoed timestamp measures this copy and the
            // peer sees the latest window and una.
            segment.ts = current;
            segment.wnd = wnd;
            segment.una = rcv_nxt;
            ptr = emitIfFull(ptr, IKCP_OVERHEAD + segment.len);
            ptr = encode(ptr, segment.cmd, segment.frg, segment.wnd, segment.ts, segment.sn, segment.una, segment.len);
            segment.data.AsSpan(0, segment.len).CopyTo(buffer.AsSpan(ptr));
            ptr += segment.len;
            // The mark stays set and sending goes on; the owner has to read state and end the
            // conversation.
            if (segment.xmit >= dead_link)
                state = 0xFFFFFFFF;
        }
        if (ptr > 0)
            output?.Invoke(buffer, ptr);

        // Fast resends suggest mild loss, so the window falls to about half of what is in flight:
        // 20 outstanding and a resend threshold of 2 give ssthresh 10 and cwnd 12.
        if (change > 0)
        {
            var inflight = snd_nxt - snd_una;
            ssthresh = Math.Max(inflight / 2, IKCP_THRESH_MIN);
            cwnd = ssthresh + resent;
            incr = cwnd * (uint)mss;
        }
        // A timeout is the stronger sign of loss. Coming second, it overrides the values above and
        // restarts from one segment.
        if (lost)
        {
            ssthresh = Math.Max(window / 2, IKCP_THRESH_MIN);
            cwnd = 1;
            incr = (uint)mss;
        }
        if (cwnd < 1)
        {
            cwnd = 1;
            incr = (uint)mss;
        }
    }

    /// <summary>Advances the clock and flushes once per interval (no catch-up bursts; a jump of 10 s or more resynchronises).</summary>
    public void update(uint now)
    {
        current = now;
        if (!updated)
        {
            updated = true;
            ts_flush = now;
        }
        var slap = itimediff(now, ts_flush);
        if (slap >= 10000 || slap < -10000)
        {
            ts_flush = now;
            slap = 0;
        }
        if (slap >= 0)
        {
            ts_flush += interval;
            // After a late call the next flush is set from now instead of making up the missed
            // ones: with interval 100 and ts_flush 1000, a call at 1030 plans 1100, but one at
            // 1250 plans 1350.
            if (itimediff(now, ts_flush) >= 0)
                ts_flush = now + interval;
            flush();
        }
    }

    /// <summary>The clock time at which <see cref="update"/> is next needed.</summary>
    public uint check(uint now)
    {
        // The result is the earlier of the next flush and the nearest resend time, at most one
        // interval ahead; now itself means update is already due. New calls to send or input can
        // make an earlier answer outdated.
        if (!updated)
            return now;
        var flushAt = ts_flush;
        if (itimediff(now, flushAt) >= 10000 || itimediff(now, flushAt) < -10000)
            flushAt = now;
        if (itimediff(now, flushAt) >= 0)
            return now;
        var tmFlush = itimediff(flushAt, now);
        var tmPacket = int.MaxValue;
        foreach (var seg in snd_buf)
        {
            var diff = itimediff(seg.resendts, now);
            if (diff <= 0)
                return now;
            if (diff < tmPacket)
                tmPacket = diff;
        }
        var minimal = Math.Min(tmPacket, tmFlush);
        if (minimal >= interval)
            minimal = (int)interval;
        return now + (uint)minimal;
    }
}
