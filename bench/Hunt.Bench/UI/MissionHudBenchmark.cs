using BenchmarkDotNet.Attributes;
using Hunt.Content.UI;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core.UI;
using Hunt.Game.Hud;

namespace Hunt.Bench.UI;

/// <summary>
/// The mission HUD's cost per frame: the real "State_Mission" panel under a UI root, with two target
/// rows and two other players, its bars fed every frame as the gauges feed them, then the UI pass
/// (layout and draw list). Headless.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class MissionHudBenchmark
{
    private Hunt.Engine.Engine m_engine = null!;
    private UISystem m_ui = null!;
    private UIManager m_root = null!;
    private StateMissionUI m_hud = null!;
    private int m_frame;

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleEnabled = false;
        Log.FileEnabled = false;
        Screen.Resize(1920, 1080);
        m_engine = new Hunt.Engine.Engine(new HeadlessPlatform(1.0 / 60.0));
        Hunt.Engine.Engine.Current = m_engine;
        m_ui = m_engine.AddSystem(new UISystem());
        UiTemplates.Register();
        UIServices.Current = new RuntimeUIServices();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        m_root = canvas.AddComponent<UIManager>();
        var template = UIServices.Current.GetGameObject("ui", "State_Mission")!;
        m_hud = UIServices.Current.Take("State_Mission", template, canvas.Transform, true).GetComponent<StateMissionUI>()!;
        var tip = UIServices.Current.GetGameObject("ui", "MissionTip")!;
        for (int i = 0; i < 2; i++)
        {
            var row = UIServices.Current.Take("MissionTip", tip, m_hud.m_Missions!.m_Content!.Transform, true);
            row.GetComponent<Label>()!.Text = "Crusade1100" + i + " : 0/2";
            m_hud.m_Missions.AddContent("Crusade1100" + i, row);
        }
        m_hud.AddOtherPlayerState(1, "Ana", 0);
        m_hud.AddOtherPlayerState(2, "Ben", -1);
        m_engine.Step(3);
    }

    [GlobalCleanup]
    public void Cleanup() => m_engine.Dispose();

    /// <summary>One frame: the bars and the dial set as the gauges and the mission clock set them, the HUD's updates, layout and draw list.</summary>
    [Benchmark]
    public void Frame()
    {
        m_frame++;
        float t = m_frame % 600 / 600f;
        m_root.SetHealthyUI(100f * t, 90f * t, 100f);
        m_root.SetEnduranceUI(100f * t, 100f * t, 100f);
        m_hud.SetTime(t);
        m_hud.SetOtherPlayerHealthy(1, t);
        m_engine.Step();
    }

    /// <summary>Only the UI pass over the HUD: layout and the draw list.</summary>
    [Benchmark]
    public void LayoutAndDrawList() => m_ui.Rebuild();
}
