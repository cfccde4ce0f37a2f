namespace Hunt.Net.Events;

/// <summary>One registration on the bus: the listener object, its operation's name and the operation bound to it.</summary>
public sealed class Pair(object obj, string funcname, Action<object?[]> method, Type declaringType)
{
    public object obj { get; } = obj;

    public string funcname { get; } = funcname;

    public Action<object?[]> method { get; } = method;

    /// <summary>The class whose table entry holds the operation; named in failure lines.</summary>
    public Type declaringType { get; } = declaringType;
}
