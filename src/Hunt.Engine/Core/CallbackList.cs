/*
 * Keeps components in a dense array, with each component storing its own index so that removal
 * needs no search. A walker brackets its loop with BeginPass and EndPass, reads up to Count and
 * skips nulls; indices stay put until the outermost pass ends.
 */
namespace Hunt.Engine.Core;

internal enum CallbackSlot
{
    Update,
    FixedUpdate,
    LateUpdate,
}

/// <summary>
/// The components that receive one per-frame callback, in the order they were enabled. Removal
/// leaves a hole that is closed after the pass, so the list may change while it is walked.
/// </summary>
internal sealed class CallbackList
{
    private readonly CallbackSlot _slot;
    private Component?[] _items = new Component?[64];
    private int _holes;
    private int _passDepth;

    public CallbackList(CallbackSlot slot)
    {
        _slot = slot;
    }

    /// <summary>
    /// Counts holes as well as components.
    /// </summary>
    public int Count { get; private set; }

    public Component? this[int index] => _items[index];

    public void Add(Component component)
    {
        // Outside a pass, holes are closed here only once they are many: with Count 100, the 51st
        // hole triggers it.
        if (_passDepth == 0 && _holes > 32 && _holes > Count / 2)
        {
            Compact();
        }
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }
        component.SetSlot(_slot, Count);
        _items[Count++] = component;
    }

    public void Remove(Component component)
    {
        int index = component.GetSlot(_slot);
        if (index < 0)
        {
            return;
        }
        _items[index] = null;
        component.SetSlot(_slot, -1);
        _holes++;
    }

    /// <summary>
    /// A depth rather than a flag, so an inner pass ending does not move items under an outer one.
    /// </summary>
    public void BeginPass() => _passDepth++;

    public void EndPass()
    {
        _passDepth--;
        if (_passDepth == 0 && _holes > 0)
        {
            Compact();
        }
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < Count; read++)
        {
            Component? c = _items[read];
            if (c is null)
            {
                continue;
            }
            c.SetSlot(_slot, write);
            _items[write++] = c;
        }
        // Clears the vacated tail so the array does not keep removed components reachable.
        Array.Clear(_items, write, Count - write);
        Count = write;
        _holes = 0;
    }
}
