using System.Numerics;
using Hunt.Content.Models;
using Hunt.Content.UI;
using Hunt.Engine;
using Hunt.Engine.UI;

namespace Hunt.Content.Effects;

/// <summary>
/// The marks drawn on the screen's effect layer where a blow lands, turned along the swing: a
/// bright cut with a flash behind it that snaps out and fades in a quarter second, a longer gold
/// one crossed by a second cut for a critical hit, and a gold glint when the blade is sharp again.
/// They replay each time the pool hands them out.
/// </summary>
internal static class HitMarks
{
    private const string Clip = "Mark";

    public static void Normal(GameObject root) => Mark(root, Emitter.Colour(Palette.SparkHot), 260f, 0.25f, cross: false);

    public static void Critical(GameObject root) => Mark(root, Emitter.Colour(Palette.Gold), 380f, 0.32f, cross: true);

    public static void Sharpened(GameObject root) => Mark(root, Emitter.Colour(Palette.Treasure), 140f, 0.45f, cross: true);

    private static void Mark(GameObject root, Color colour, float length, float seconds, bool cross)
    {
        root.AddComponent<RectTransform>();
        var tracks = new List<UIAnimationTrack>
        {
            new("Flash", UIAnimatedProperty.Scale, new UIKeyframe(0f, 0.5f), new UIKeyframe(seconds, 1.4f)),
            new("Flash", UIAnimatedProperty.Alpha, new UIKeyframe(0f, 0.7f), new UIKeyframe(seconds, 0f)),
        };
        Layer(root, "Flash", EffectTextures.Glow, new Vector2(length * 0.5f, length * 0.5f), colour, 0f);
        Cut(root, "Cut", length, colour, 0f, seconds, tracks);
        if (cross)
        {
            Cut(root, "Cross", length * 0.6f, colour, 70f, seconds, tracks);
        }
        var animation = root.AddComponent<UIAnimation>();
        animation.AddClip(new UIAnimationClip(Clip, seconds, false, [.. tracks]));
        animation.PlayOnEnable = Clip;
    }

    /// <summary>A streak that grows from a short flick to its full length while it fades.</summary>
    private static void Cut(GameObject root, string name, float length, Color colour, float angle, float seconds, List<UIAnimationTrack> tracks)
    {
        Layer(root, name, EffectTextures.Streak, new Vector2(length, length * 0.11f), colour, angle);
        tracks.Add(new(name, UIAnimatedProperty.Scale, new UIKeyframe(0f, 0.3f), new UIKeyframe(seconds * 0.3f, 1f), new UIKeyframe(seconds, 1.1f)));
        tracks.Add(new(name, UIAnimatedProperty.Alpha, new UIKeyframe(0f, 1f), new UIKeyframe(seconds * 0.4f, 1f), new UIKeyframe(seconds, 0f)));
    }

    private static void Layer(GameObject root, string name, Texture2D texture, Vector2 size, Color colour, float angle)
    {
        var node = UiNodes.Node(root, name, Vector2.Zero, size);
        node.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
        UiNodes.Image(node, colour).Sprite = Sprite.FromTexture(texture);
    }
}
