namespace Hunt.Engine.Hosting;

/// <summary>
/// What the loop needs of a host (a window or nothing): the time of each frame, drawing it, and
/// whether the user asked to quit. Input, audio and UI plug in as engine systems of their own.
/// </summary>
public interface IPlatform
{
    /// <summary>Called first in every frame: polls the host and returns the real seconds since the previous frame.</summary>
    double BeginFrame();

    /// <summary>Draws the frame, after LateUpdate and the systems' AfterLateUpdate.</summary>
    void Render();

    bool QuitRequested { get; }

    /// <summary>Called once when <see cref="Engine.Run"/> ends.</summary>
    void Shutdown();
}
