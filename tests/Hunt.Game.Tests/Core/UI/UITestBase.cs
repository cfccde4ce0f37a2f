using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;
using Hunt.Game.Flow;
using Hunt.Game.Tests.Data;

namespace Hunt.Game.Tests.Core.UI;

/// <summary>
/// A headless engine at 60 frames per second with scripted input and the UI system on a
/// 1920x1080 screen, the fake services and game flow, and helpers for pointer presses.
/// The UI statics are put back after each test.
/// </summary>
public abstract class UITestBase : DataTestBase
{
    protected const float Frame = 1f / 60f;

    protected UITestBase()
    {
        Engine = new Hunt.Engine.Engine(new HeadlessPlatform(1.0 / 60.0));
        Screen.Resize(1920, 1080);
        Devices = new ScriptedInputBackend();
        Engine.AddSystem(new InputSystem(Devices));
        Engine.AddSystem(new UISystem());
        TestTemplates.DefineAll(Services);
        UIServices.Current = Services;
        UIManager.GameFlow = Flow;
        TipWindow.CurrentCount = 0;
        UIMask.m_Mask = null;
    }

    protected Hunt.Engine.Engine Engine { get; }

    protected ScriptedInputBackend Devices { get; }

    protected FakeUIServices Services { get; } = new();

    protected FakeGameFlow Flow { get; } = new();

    /// <summary>A canvas object with a UI root, as the UI service makes it.</summary>
    protected UIManager MakeRoot()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var root = canvas.AddComponent<UIManager>();
        Engine.Step();
        return root;
    }

    /// <summary>A data service without files, holding the language rows given as (source, English).</summary>
    protected static DataService MakeData(SystemLanguage language, params (string Source, string English)[] texts)
    {
        var data = new DataService(new DataServiceSetup
        {
            Files = new InactiveFiles(),
            PersistentFolder = "",
            PackagedFolder = "",
            Language = language,
        });
        var id = 1;
        foreach (var (source, english) in texts)
        {
            var row = new LanguageSubJson { Id = id++, ChineseSimplified = source, English = english };
            data.m_LanguageData[source] = row;
            data.m_LanguageIdData[row.Id] = row;
        }
        return data;
    }

    protected void Steps(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Engine.Step();
        }
    }

    protected void StepSeconds(float seconds) => Steps((int)MathF.Round(seconds * 60f));

    protected void MouseAt(Vector2 position, bool down)
    {
        Devices.State.MousePosition = position;
        Devices.State.SetMouse(MouseButton.Left, down);
        Engine.Step();
    }

    /// <summary>The window point at the centre of a node, as last laid out.</summary>
    protected static Vector2 CentreOf(Component node)
    {
        var rect = node.GetComponent<RectTransform>()!;
        return rect.LocalToScreen(rect.Rect.Center);
    }

    /// <summary>Presses and releases the pointer over a node.</summary>
    protected void Click(Component node)
    {
        Engine.Step();
        var at = CentreOf(node);
        MouseAt(at, true);
        MouseAt(at, false);
    }

    protected override void Cleanup()
    {
        UIServices.Current = new RuntimeUIServices();
        UIManager.GameFlow = new GameControllerFlow();
        TipWindow.CurrentCount = 0;
        UIMask.m_Mask = null;
        Engine.Dispose();
    }
}
