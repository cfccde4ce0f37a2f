/*
 * Copies the active scene's name after every frame, so the report gets the scene of the last
 * finished frame.
 */
using System.Text.Json;
using Hunt.Engine;

namespace Hunt.Desktop.Runs;

/// <summary>"scene": the scene the run ended in.</summary>
public sealed class SceneSection : RunReportSection
{
    private string m_scene = "";

    public override void AfterFrame() => m_scene = SceneManager.ActiveScene.Name;

    public override void Write(Utf8JsonWriter json) => json.WriteString("scene", m_scene);
}
