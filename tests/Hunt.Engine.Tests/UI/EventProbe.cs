/*
 * Turns pointer callbacks into lines of text in the order they arrive, so that a test can compare
 * a whole exchange at once.
 */
using Hunt.Engine.UI;

namespace Hunt.Engine.Tests.UI;

/// <summary>Records the pointer events its object receives, as "name:event".</summary>
public sealed class EventProbe : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>
    /// Settable so that several probes can share one list, which keeps the order of events across
    /// objects.
    /// </summary>
    public List<string> Log { get; set; } = [];

    public void OnPointerDown(PointerEventData data) => Log.Add($"{GameObject.Name}:down");

    public void OnPointerUp(PointerEventData data) => Log.Add($"{GameObject.Name}:up");

    public void OnPointerClick(PointerEventData data) => Log.Add($"{GameObject.Name}:click");

    public void OnPointerEnter(PointerEventData data) => Log.Add($"{GameObject.Name}:enter");

    public void OnPointerExit(PointerEventData data) => Log.Add($"{GameObject.Name}:exit");
}
