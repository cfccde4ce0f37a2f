namespace Hunt.Engine.UI.Events;

/// <summary>
/// A list of listeners a widget calls (a click, a changed value); a failing listener is logged and the rest still run.
/// Listeners belong to the object they were added on: a copied widget starts with none.
/// </summary>
public sealed class UIEvent
{
    private readonly List<Action> m_listeners = new();

    public int ListenerCount => m_listeners.Count;

    public void AddListener(Action listener) => m_listeners.Add(listener);

    public void RemoveListener(Action listener) => m_listeners.Remove(listener);

    public void RemoveAllListeners() => m_listeners.Clear();

    public void Invoke()
    {
        foreach (var listener in m_listeners.ToArray())
        {
            try
            {
                listener();
            }
            catch (Exception e)
            {
                Log.Exception(e, "UI event listener");
            }
        }
    }
}
