using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core.UI;

namespace Hunt.Desktop.Tests.Support;

/// <summary>
/// Checks on a screenshot that every shown label under a window has ink of its colour where it
/// stands and is drawn at a readable height. Labels scrolled out of a clipping mask and the greyed
/// captions of disabled buttons are left out.
/// </summary>
public static class LabelInk
{
    /// <summary>Adds a line to <paramref name="problems"/> for each label with text, fully faded in, that lacks ink or is too small.</summary>
    public static void Check(PngImage image, GameObject shown, string name, float minPixelHeight, List<string> problems)
    {
        var scale = Screen.Height / 1080f;
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (var label in shown.GetComponentsInChildren<Label>())
        {
            if (label.Text.Length == 0 || label.FadeAlpha < 0.99f || Clipped(label) || label.GetComponentInParent<CustomButton>() is { m_Enable: false })
            {
                continue;
            }
            var pixels = Ink(image, label);
            if (pixels < 6 * label.Text.Count(c => !char.IsWhiteSpace(c)) + 6)
            {
                label.RectTransform.GetWorldCorners(corners);
                problems.Add($"{name}: \"{label.Text}\" ({label.GameObject.Name}) has only {pixels} ink pixels in {corners[0]}..{corners[2]}");
            }
            if (label.ShownFontSize * scale < minPixelHeight)
            {
                problems.Add($"{name}: \"{label.Text}\" ({label.GameObject.Name}) is shown {label.ShownFontSize * scale:0.#} px high");
            }
        }
    }

    private static bool Clipped(Label label)
    {
        Span<Vector3> own = stackalloc Vector3[4];
        Span<Vector3> mask = stackalloc Vector3[4];
        label.RectTransform.GetWorldCorners(own);
        for (var t = label.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GetComponent<RectMask>() is null || t.GetComponent<RectTransform>() is not { } rect)
            {
                continue;
            }
            rect.GetWorldCorners(mask);
            if (own[0].X < mask[0].X - 1f || own[0].Y < mask[0].Y - 1f || own[2].X > mask[2].X + 1f || own[2].Y > mask[2].Y + 1f)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Pixels of the label's colour inside its rectangle on the screenshot.</summary>
    public static int Ink(PngImage image, Label label)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        label.RectTransform.GetWorldCorners(corners);
        var ink = (Color32)label.Color;
        int left = (int)Math.Max(0, corners[0].X), right = (int)Math.Min(image.Width - 1, corners[2].X);
        int top = (int)Math.Max(0, image.Height - corners[1].Y), bottom = (int)Math.Min(image.Height - 1, image.Height - corners[0].Y);
        var count = 0;
        for (var y = top; y <= bottom; y++)
        {
            for (var x = left; x <= right; x++)
            {
                var (r, g, b) = image[x, y];
                if (Math.Abs(r - ink.R) + Math.Abs(g - ink.G) + Math.Abs(b - ink.B) < 100)
                {
                    count++;
                }
            }
        }
        return count;
    }
}
