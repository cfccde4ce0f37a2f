namespace Hunt.Game.Data.Language;

/// <summary>A text label that translated scene texts write to; the UI toolkit's text component provides it.</summary>
public interface ITextLabel
{
    string Text { get; set; }
}
