namespace Hunt.Engine.Hosting;

/// <summary>
/// Where one frame's wall time went, in milliseconds: the fixed steps (FixedUpdate, the physics
/// step and its callbacks, the systems' per-step work), the frame's update passes (Start, Update,
/// routines, LateUpdate and the systems after them) and the platform's render.
/// </summary>
public readonly record struct FrameTimes(double PhysicsMs, double UpdateMs, double RenderMs);
