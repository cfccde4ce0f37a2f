namespace Hunt.Engine.UI.Animation;

/// <summary>What a UI animation track drives on its node.</summary>
public enum UIAnimatedProperty
{
    PositionX,
    PositionY,
    Scale,
    RotationZ,
    Alpha,
}
