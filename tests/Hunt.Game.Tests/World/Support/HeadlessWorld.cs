using Hunt.Engine;

namespace Hunt.Game.Tests.World.Support;

/// <summary>
/// A headless engine made current for one test, whose scene objects are destroyed before the
/// engine goes, so no component's static instance (map, team panel, game) outlives the test.
/// </summary>
public sealed class HeadlessWorld : IDisposable
{
    public HeadlessWorld()
    {
        Engine = new Hunt.Engine.Engine(new HeadlessPlatform(1.0 / 60.0));
        Hunt.Engine.Engine.Current = Engine;
    }

    public Hunt.Engine.Engine Engine { get; }

    public void Step(int frames = 1) => Engine.Step(frames);

    public void Dispose()
    {
        foreach (var root in SceneManager.ActiveScene.RootObjects.ToList())
        {
            if (root.IsAlive())
            {
                GameObject.DestroyImmediate(root);
            }
        }
        Engine.Dispose();
    }
}
