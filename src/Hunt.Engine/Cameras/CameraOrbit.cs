namespace Hunt.Engine.Cameras;

/// <summary>One ring of a free-look camera: its height above the follow target and its radius around it.</summary>
public record struct CameraOrbit(float Height, float Radius);
