namespace Hunt.Engine.Animation;

/// <summary>One test of a parameter against a threshold; a transition needs all of its conditions.</summary>
public readonly record struct AnimatorCondition(string Parameter, AnimatorConditionMode Mode, float Threshold = 0f);
