namespace Hunt.Net.Framing;

/// <summary>The de-framer of the KCP transport: what KCP delivers is read as one continuous byte sequence.</summary>
public class MessageReaderKCP : MessageReaderTCP;
