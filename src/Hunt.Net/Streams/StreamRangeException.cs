namespace Hunt.Net.Streams;

/// <summary>A read past the written bytes, or a write past the capacity, of a <see cref="MemoryStream"/>.</summary>
public sealed class StreamRangeException(string message) : Exception(message);
