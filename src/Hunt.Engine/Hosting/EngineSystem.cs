namespace Hunt.Engine.Hosting;

/// <summary>
/// A facility that plugs into the frame (physics, animation, input, UI, audio...). Systems run in
/// ascending <see cref="Order"/>, in the order added when equal. The core knows none of them: each
/// finds the components it serves itself (they register with it in OnEnable and leave in OnDisable).
/// </summary>
public abstract class EngineSystem
{
    public Engine Engine { get; internal set; } = null!;

    public virtual int Order => 0;

    /// <summary>Once, when added to an engine.</summary>
    public virtual void Attached()
    {
    }

    /// <summary>At the start of each frame, after the platform polled its events.</summary>
    public virtual void FrameStart()
    {
    }

    /// <summary>In each fixed step, after the FixedUpdate callbacks and the fixed-step routines.</summary>
    public virtual void FixedStep()
    {
    }

    /// <summary>After Update and the routines.</summary>
    public virtual void AfterUpdate()
    {
    }

    /// <summary>After LateUpdate, before the frame is drawn.</summary>
    public virtual void AfterLateUpdate()
    {
    }

    /// <summary>Before the objects of a scene that is being replaced are disabled and destroyed.</summary>
    public virtual void OnSceneUnloading(Scene scene)
    {
    }

    /// <summary>When the engine's run ends.</summary>
    public virtual void Shutdown()
    {
    }
}
