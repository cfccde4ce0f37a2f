namespace Hunt.Engine.UI.Animation;

/// <summary>A named UI animation: tracks on nodes below the animated object, a length, and whether it loops.</summary>
[CopiedByValue]
public sealed class UIAnimationClip
{
    public UIAnimationClip(string name, float length, bool loop, params UIAnimationTrack[] tracks)
    {
        Name = name;
        Length = Math.Max(0f, length);
        Loop = loop;
        Tracks = tracks;
    }

    public string Name { get; }

    public float Length { get; }

    public bool Loop { get; }

    public UIAnimationTrack[] Tracks { get; }
}
