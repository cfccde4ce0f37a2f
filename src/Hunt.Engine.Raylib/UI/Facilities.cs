using Hunt.Engine.Audio;
using Hunt.Engine.Raylib.Audio;
using Hunt.Engine.Raylib.Input;
using Hunt.Engine.UI;

namespace Hunt.Engine.Raylib.UI;

/// <summary>
/// Adds input, UI and audio to an engine at start-up: with the raylib window, its keyboard and
/// mouse, the UI pass and font-chain text measuring, and the sound card (or silence); headless,
/// the null devices.
/// Hunt.Desktop calls it once after making the engine.
/// </summary>
public static class Facilities
{
    public static void Install(Engine engine, IPlatform platform)
    {
        if (platform is RaylibPlatform window)
        {
            engine.AddSystem(new InputSystem(new RaylibInputBackend()));
            engine.AddSystem(new UISystem(new FontChainTextMeasurer(window.Fonts)));
            engine.AddSystem(new AudioSystem(RaylibAudioDevice.OpenOrSilent()));
            window.Renderer.Add(new UIPass());
            return;
        }

        engine.AddSystem(new InputSystem(new NullInputBackend()));
        engine.AddSystem(new UISystem());
        engine.AddSystem(new AudioSystem(new NullAudioDevice()));
    }
}
