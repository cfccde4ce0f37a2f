using System.Text.Json;
using Hunt.Engine;
using Hunt.Game.Core.UI;

namespace Hunt.Desktop.Runs;

/// <summary>"dialogs": the texts of the dialogs open at the run's last frame (a lost room's message waits there for its OK).</summary>
public sealed class DialogSection : RunReportSection
{
    private readonly List<string> m_texts = [];

    public override void AfterFrame()
    {
        m_texts.Clear();
        if (TipWindow.CurrentCount == 0)
        {
            return;
        }
        foreach (var tip in GameObject.FindAll<TipWindow>())
        {
            if (tip.m_TipText is { } text)
            {
                m_texts.Add(text.Text);
            }
        }
    }

    public override void Write(Utf8JsonWriter json)
    {
        json.WriteStartArray("dialogs");
        foreach (string text in m_texts)
        {
            json.WriteStringValue(text);
        }
        json.WriteEndArray();
    }
}
