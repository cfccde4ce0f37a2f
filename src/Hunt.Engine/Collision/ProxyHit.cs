namespace Hunt.Engine.Collision;

/// <summary>A cast result with the proxy it touched.</summary>
public readonly record struct ProxyHit(int Proxy, ShapeHit Hit);
