namespace Hunt.Engine.Animation;

/// <summary>A named controller parameter with its type and starting value.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue = 0f)
{
    public int Hash { get; } = AnimatorHash.Of(Name);
}
