namespace Hunt.Net.Events;

/// <summary>One queued delivery: a listener, the event's name and the arguments shared by every delivery of one firing.</summary>
public sealed record EventObj(Pair info, string eventname, object?[] args);
