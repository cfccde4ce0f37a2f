namespace Hunt.Engine.Mathematics;

/// <summary>The frame a transform operation is expressed in.</summary>
public enum Space
{
    Self,
    World,
}
