using System.Numerics;

namespace Hunt.Engine.UI;

/// <summary>A vertex for the backend: window pixels with the origin at the top-left (y down), texture coordinates with v up (0 at the texture's first row), colour.</summary>
public record struct UIVertex(Vector2 Position, Vector2 Uv, Color32 Color);
