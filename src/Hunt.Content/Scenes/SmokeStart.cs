using Hunt.Engine;
using Hunt.Game.Core;
using Hunt.Game.Flow;

namespace Hunt.Content.Scenes;

/// <summary>
/// For unattended smoke runs: with the variable HUNT_SMOKE_START set to 1, the start menu presses
/// its own start button one second after the menu's load has ended, so a run with no input
/// reaches the city.
/// </summary>
public sealed class SmokeStart : Component
{
    public const string Variable = "HUNT_SMOKE_START";
    public const float Delay = 1f;

    private float m_Waited;

    public static bool IsRequested => Environment.GetEnvironmentVariable(Variable) == "1";

    protected override void Update()
    {
        if (LoadingService.Instance is not { m_IsLoading: false })
        {
            return;
        }
        m_Waited += Time.DeltaTime;
        if (m_Waited >= Delay && GetComponent<StartMenuUI>() is { } menu)
        {
            menu.StartGame();
            Enabled = false;
        }
    }
}
