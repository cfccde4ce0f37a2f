namespace Hunt.Net.Framing;

/// <summary>Received bytes that cannot be a frame (unknown id, a length beyond the limit) or a handler that failed on one.</summary>
public sealed class FramingException(string message, Exception? inner = null) : Exception(message, inner);
