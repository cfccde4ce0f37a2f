namespace Hunt.Engine.Core;

/// <summary>A component field that Instantiate leaves at the value the copy's constructor gave it (run-time caches, handles).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute
{
}
