namespace Hunt.Game.Core;

/// <summary>
/// Where the stand-ins of the subsystems not in the game yet tell what they were asked, as
/// "Class.Operation" texts. Nothing listens in the running game; the flow tests install a
/// <see cref="Listener"/> and read what the flow asked of its neighbours.
/// </summary>
public static class SeamLog
{
    public static Action<string>? Listener { get; set; }

    public static void Record(string call) => Listener?.Invoke(call);
}
