/*
 * Turns a time into a property value by linear blending between keys sorted at construction,
 * holding the end values outside their range.
 */
namespace Hunt.Engine.UI.Animation;

/// <summary>One property of one node (a path below the animated object, "" for the object itself) over time.</summary>
[CopiedByValue]
public sealed class UIAnimationTrack
{
    public UIAnimationTrack(string path, UIAnimatedProperty property, params UIKeyframe[] keys)
    {
        Path = path;
        Property = property;
        // The sort is stable, so two keys at one time keep their given order and make a step: the
        // first applies at that time, the second just after.
        Keys = keys.OrderBy(k => k.Time).ToArray();
    }

    public string Path { get; }

    public UIAnimatedProperty Property { get; }

    public UIKeyframe[] Keys { get; }

    public float Evaluate(float time)
    {
        if (Keys.Length == 0)
        {
            return 0f;
        }

        if (time <= Keys[0].Time)
        {
            return Keys[0].Value;
        }

        for (var i = 1; i < Keys.Length; i++)
        {
            if (time <= Keys[i].Time)
            {
                var a = Keys[i - 1];
                var b = Keys[i];
                // Keys (1, 10) and (3, 20) at time 1.5 give k = 0.25, so 12.5.
                var k = b.Time > a.Time ? (time - a.Time) / (b.Time - a.Time) : 1f;
                return a.Value + (b.Value - a.Value) * k;
            }
        }

        return Keys[^1].Value;
    }
}
