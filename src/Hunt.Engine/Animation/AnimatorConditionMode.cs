namespace Hunt.Engine.Animation;

/// <summary>How a transition condition tests its parameter. If/IfNot serve bools and triggers.</summary>
public enum AnimatorConditionMode
{
    If,
    IfNot,
    Greater,
    Less,
    Equals,
    NotEqual,
}
