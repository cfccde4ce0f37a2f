namespace Hunt.Engine.Collision;

/// <summary>An upright character capsule and how it climbs: step height, steepest walkable slope, and the gap kept from surfaces.</summary>
public readonly record struct CharacterCapsule(float Radius, float Height, float StepOffset, float SlopeLimit, float SkinWidth);
