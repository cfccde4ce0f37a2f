namespace Hunt.Engine.Animation.IK;

/// <summary>
/// Solves every enabled <see cref="FullBodyIK"/> after LateUpdate and before the animation
/// system skins, so the drawn mesh shows the corrected pose and game code of the next frame reads it.
/// </summary>
public sealed class IKSystem : EngineSystem
{
    private readonly List<FullBodyIK> _solvers = [];
    private FullBodyIK[] _snapshot = [];

    /// <summary>Before the animation system's skinning (order 0) and the spring bones.</summary>
    public override int Order => -20;

    public static IKSystem Of(Engine engine) => engine.GetOrAddSystem<IKSystem>();

    internal void Add(FullBodyIK solver) => _solvers.Add(solver);

    internal void Remove(FullBodyIK solver) => _solvers.Remove(solver);

    public override void AfterLateUpdate()
    {
        if (_snapshot.Length < _solvers.Count)
            _snapshot = new FullBodyIK[_solvers.Count * 2];
        _solvers.CopyTo(_snapshot);
        var count = _solvers.Count;
        var dt = Time.DeltaTime;
        for (var i = 0; i < count; i++)
        {
            var solver = _snapshot[i];
            _snapshot[i] = null!;
            try
            {
                if (solver.IsActiveAndEnabled)
                    solver.Solve(dt);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"inverse kinematics of {solver}");
            }
        }
    }
}
