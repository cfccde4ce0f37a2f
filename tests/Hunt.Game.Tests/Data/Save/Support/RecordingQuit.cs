using Hunt.Game.Data;

namespace Hunt.Game.Tests.Data.Save;

public sealed class RecordingQuit : IAppQuit
{
    public int Calls { get; private set; }

    public void Quit() => Calls++;
}
