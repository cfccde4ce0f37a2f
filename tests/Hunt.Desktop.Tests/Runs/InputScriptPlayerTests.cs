/*
 * Steps a headless engine frame by frame with an InputScriptPlayer attached and checks what Input
 * reports after each step. The constructor builds the engine with an input system and two scenes,
 * Run plays a script and records one entry for each frame in m_seen, and the tests compare those
 * entries with the script's frame numbers. The touch test steps the engine itself, because it
 * records touches instead.
 */
using Hunt.Desktop.Runs;
using Hunt.Engine;

using Hunt.Desktop.Tests.Support;

namespace Hunt.Desktop.Tests.Runs;

/// <summary>
/// The engine is published in the static Engine.Current, so these tests share a collection, whose
/// tests xUnit does not run in parallel.
/// </summary>
[Collection(EngineTests.Name)]
public sealed class InputScriptPlayerTests : IDisposable
{
    private readonly Hunt.Engine.Engine m_engine;
    private readonly List<(int Frame, bool Jump, float Vertical)> m_seen = [];
    /// <summary>
    /// Starts at -1 because Run raises it before each step, which makes the first step frame 0.
    /// </summary>
    private int m_frame = -1;

    public InputScriptPlayerTests()
    {
        Log.ConsoleEnabled = false;
        m_engine = new Hunt.Engine.Engine(new HeadlessPlatform(1.0 / 60.0));
        Hunt.Engine.Engine.Current = m_engine;
        m_engine.AddSystem(new InputSystem(new NullInputBackend()));
        SceneManager.Register("Empty", _ => { });
        SceneManager.Register("Slow", scene => new GameObject("Marker"));
    }

    public void Dispose() => m_engine.Dispose();

    private void Run(InputScript script, int frames, Action<int>? atFrame = null)
    {
        m_engine.AddSystem(new InputScriptPlayer(script));
        for (int i = 0; i < frames; i++)
        {
            // Raised before the callback and the step, so a scene handler that runs inside Step
            // reads the number of the frame being played.
            m_frame++;
            atFrame?.Invoke(m_frame);
            m_engine.Step();
            m_seen.Add((m_frame, Input.GetButtonDown(InputNames.Jump), Input.GetAxisRaw(InputNames.Vertical)));
        }
    }

    [Fact]
    public void FrameEventsActOnTheirFrameCountedFromTheStart()
    {
        Run(InputScript.Parse(["0 Vertical 1", "3 Jump 1", "4 Jump 0", "5 Vertical -0.5"]), 8);

        // GetButtonDown is true only on the frame of the press, so holding Jump until frame 4
        // still gives a single entry, 3.
        Assert.Equal([3], m_seen.Where(s => s.Jump).Select(s => s.Frame));
        Assert.Equal([1f, 1f, 1f, 1f, 1f, -0.5f, -0.5f, -0.5f], m_seen.Select(s => s.Vertical));
    }

    [Fact]
    public void TouchLinesPutFingersOnTheScreenAndLiftThem()
    {
        Screen.Resize(1000, 500);
        var touches = new List<string>();
        var script = InputScript.Parse(["1 touch 3 0.2 0.5", "3 touch 3 0.4 0.5", "5 touch 3 up"]);

        m_engine.AddSystem(new InputScriptPlayer(script));
        for (int i = 0; i < 7; i++)
        {
            m_engine.Step();
            touches.Add(string.Join(",", Input.Touches.Select(t => $"{t.FingerId}:{t.Phase}@{t.Position.X:0},{t.Position.Y:0}")));
        }

        // Positions are fractions of the 1000 by 500 screen: 0.2 and 0.5 give 200,250. A finger
        // stays down without new lines, and the lift on frame 5 is reported for one frame at the
        // last place before the finger disappears.
        Assert.Equal(["", "3:Began@200,250", "3:Stationary@200,250", "3:Moved@400,250", "3:Stationary@400,250", "3:Ended@400,250", ""], touches);
        Assert.Equal(InputDevice.Touch, Input.LastDevice);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(17)]
    public void SceneEventsCountFromTheFirstTimeTheirSceneFinishedLoading(int loadAt)
    {
        int loadedAt = -1;
        // Keeps only the first load of Slow; the second one, asked for at frame 45, must not move
        // the expected frames.
        SceneManager.SceneLoaded += s => loadedAt = loadedAt < 0 && s.Name == "Slow" ? m_frame : loadedAt;
        var script = InputScript.Parse(["Slow+0 Vertical 1", "Slow+10 Jump 1", "Slow+11 Jump 0", "Empty+2 Vertical -1"]);

        Run(script, 60, frame =>
        {
            if (frame == loadAt)
            {
                SceneManager.LoadSceneAsync("Slow");
            }
            if (frame == 45)
            {
                SceneManager.LoadSceneAsync("Slow");
            }
        });

        Assert.True(loadedAt >= loadAt);
        // A scene's count starts on the frame after its load, so Slow+10 acts at loadedAt + 11. A
        // single press in 60 frames also shows that the second load does not replay the events.
        Assert.Equal([loadedAt + 11], m_seen.Where(s => s.Jump).Select(s => s.Frame));
        Assert.Equal(0f, m_seen.Single(s => s.Frame == loadedAt).Vertical);
        Assert.Equal(1f, m_seen.Single(s => s.Frame == loadedAt + 1).Vertical);
        // Empty is registered but never loaded, so its event must not act.
        Assert.All(m_seen, s => Assert.NotEqual(-1f, s.Vertical));
    }
}
