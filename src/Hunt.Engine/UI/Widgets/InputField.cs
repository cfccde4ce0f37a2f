namespace Hunt.Engine.UI.Widgets;

/// <summary>
/// An editable text: a click focuses it, typed characters append (backspace removes, enter ends the
/// edit), and every change of <see cref="Text"/>, typed or set by code, runs
/// <see cref="OnValueChanged"/>; setting the text it already has changes nothing. An integer field
/// keeps only digits and one leading minus, also from code; the wheel over it counts it up and down.
/// </summary>
public sealed class InputField : Component, IPointerClickHandler, IScrollHandler
{
    private string _text = "";
    private bool _replace;

    public InputContentType ContentType { get; set; } = InputContentType.Standard;

    /// <summary>The most characters kept; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool Interactable { get; set; } = true;

    /// <summary>The label that shows the text.</summary>
    public Label? TextComponent { get; set; }

    /// <summary>Shown only while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    [field: NotCopied]
    public UIEvent<string> OnValueChanged { get; } = new();

    [field: NotCopied]
    public UIEvent<string> OnEndEdit { get; } = new();

    public bool IsFocused => ReferenceEquals(UISystem.Active?.FocusedField, this);

    public string Text
    {
        get => _text;
        set
        {
            var filtered = "";
            foreach (var c in value ?? "")
            {
                filtered = Append(filtered, c);
            }

            SetText(filtered);
        }
    }

    /// <summary>The text as a whole number, when it is one.</summary>
    public bool TryGetInteger(out int value) => int.TryParse(_text, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out value);

    public void Focus() => UISystem.Active?.SetFocus(this);

    public void OnPointerClick(PointerEventData data)
    {
        if (Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Transform))
        {
            Focus();
        }
    }

    /// <summary>The wheel steps a whole number one per notch (away from the user up).</summary>
    public void OnScroll(PointerEventData data)
    {
        if (ContentType != InputContentType.IntegerNumber || !Interactable || !CanvasGroup.AllowsInteraction(Transform) || data.ScrollDelta.Y == 0f)
        {
            return;
        }

        TryGetInteger(out var value);
        var step = data.ScrollDelta.Y > 0f ? 1L : -1L;
        Text = Math.Clamp(value + step, int.MinValue, int.MaxValue).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The next key typed replaces the whole text (a backspace empties it), as a field reached by the keyboard does.</summary>
    public void ReplaceOnType() => _replace = true;

    /// <summary>Applies keyboard input typed while focused; '\b' deletes, '\n' ends the edit.</summary>
    internal void Type(string typed)
    {
        var text = _text;
        foreach (var c in typed)
        {
            if (_replace && (c == '\b' || !char.IsControl(c)))
            {
                _replace = false;
                text = c == '\b' ? "" : Append("", c);
                continue;
            }

            _replace = false;
            if (c == '\b')
            {
                text = text.Length > 0 ? text[..^1] : text;
            }
            else if (c is '\n' or '\r')
            {
                SetText(text);
                UISystem.Active?.SetFocus(null);
                return;
            }
            else if (!char.IsControl(c))
            {
                text = Append(text, c);
            }
        }

        SetText(text);
    }

    internal void EndEdit()
    {
        _replace = false;
        OnEndEdit.Invoke(_text);
    }

    protected override void Awake()
    {
        TextComponent ??= GetComponentInChildren<Label>();
        Refresh();
    }

    protected override void OnDisable()
    {
        if (IsFocused)
        {
            UISystem.Active?.SetFocus(null);
        }
    }

    private string Append(string text, char c)
    {
        if (CharacterLimit > 0 && text.Length >= CharacterLimit)
        {
            return text;
        }

        if (ContentType == InputContentType.IntegerNumber)
        {
            var ok = c is >= '0' and <= '9' || c == '-' && text.Length == 0;
            return ok ? text + c : text;
        }

        return text + c;
    }

    private void SetText(string text)
    {
        if (text == _text)
        {
            return;
        }

        _text = text;
        Refresh();
        OnValueChanged.Invoke(_text);
    }

    private void Refresh()
    {
        if (TextComponent is { } label)
        {
            label.Text = _text;
        }

        if (Placeholder is { } placeholder && placeholder.IsAlive())
        {
            placeholder.Enabled = _text.Length == 0;
        }
    }
}
