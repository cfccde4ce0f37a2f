using System.Text.Json;
using Hunt.Engine;
using Hunt.Game.World;

namespace Hunt.Desktop.Runs;

/// <summary>
/// "camera": the frames of the last scene and how many of them showed a blocked view, one whose
/// segment from the live camera's target point to the camera passes through the still world.
/// </summary>
public sealed class CameraSection : RunReportSection
{
    private string m_scene = "";
    private int m_frames;
    private int m_blocked;

    public override void AfterFrame()
    {
        string scene = SceneManager.ActiveScene.Name;
        if (scene != m_scene)
        {
            m_scene = scene;
            m_frames = 0;
            m_blocked = 0;
        }
        m_frames++;
        // Looked up, never made: a system added while the systems run would run this one twice.
        Hunt.Engine.Engine engine = Hunt.Engine.Engine.Current;
        if (engine.GetSystem<RenderWorld>() is null || engine.GetSystem<PhysicsSystem>() is null)
        {
            return;
        }
        if (Camera.Main?.GetComponent<CameraBrain>() is { ActiveCamera.TargetPoint: { } target } brain
            && CameraCollision.SegmentBlocked(target, brain.Transform.Position, MapLayers.StaticWorld))
        {
            m_blocked++;
        }
    }

    public override void Write(Utf8JsonWriter json)
    {
        json.WriteStartObject("camera");
        json.WriteNumber("frames", m_frames);
        json.WriteNumber("blocked_frames", m_blocked);
        json.WriteEndObject();
    }
}
