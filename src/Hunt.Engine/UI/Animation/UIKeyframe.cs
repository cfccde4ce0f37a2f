namespace Hunt.Engine.UI.Animation;

/// <summary>A value at a time of a clip; values between keys are blended linearly.</summary>
public readonly record struct UIKeyframe(float Time, float Value);
