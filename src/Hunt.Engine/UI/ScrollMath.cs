namespace Hunt.Engine.UI;

/// <summary>
/// Scrolling along one axis, in the viewport's units: where the content's low edge may lie, and the
/// normalised position (0 = content's low edge at the viewport's low edge, 1 = high edge at high
/// edge; vertically 1 is the top). Content no larger than the viewport rests at the start edge.
/// </summary>
public static class ScrollMath
{
    /// <summary>The clamped low edge of the content.</summary>
    public static float ClampContentMin(float contentMin, float contentSize, float viewMin, float viewSize, bool startAtHigh)
    {
        var hidden = contentSize - viewSize;
        if (hidden <= 0f)
        {
            return startAtHigh ? viewMin + viewSize - contentSize : viewMin;
        }

        return Math.Clamp(contentMin, viewMin - hidden, viewMin);
    }

    public static float Normalized(float contentMin, float contentSize, float viewMin, float viewSize, bool startAtHigh)
    {
        var hidden = contentSize - viewSize;
        if (hidden <= 0f)
        {
            return startAtHigh ? 1f : 0f;
        }

        return Math.Clamp((viewMin - contentMin) / hidden, 0f, 1f);
    }

    /// <summary>The content's low edge for a normalised position (clamped to [0, 1]).</summary>
    public static float ContentMinFor(float normalized, float contentSize, float viewMin, float viewSize, bool startAtHigh)
    {
        var hidden = contentSize - viewSize;
        if (hidden <= 0f || !float.IsFinite(normalized))
        {
            return ClampContentMin(viewMin, contentSize, viewMin, viewSize, startAtHigh);
        }

        return viewMin - Math.Clamp(normalized, 0f, 1f) * hidden;
    }
}
