namespace Hunt.Engine.Core;

/// <summary>
/// Marks a plain data class whose instances <see cref="GameObject.Instantiate(GameObject, Transform?)"/>
/// deep-copies when a component field (or a list/array/dictionary in one) refers to it. Unmarked
/// reference types (assets, table rows, services) are shared by the copy.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class CopiedByValueAttribute : Attribute
{
}
