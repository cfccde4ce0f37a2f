using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Characters;

namespace Hunt.Content.UI;

/// <summary>"DamageCount": a bold number that rises and fades in 0.8 s; normal and critical sizes, colours for a blade above, at and below the zone's need.</summary>
public static class DamageCountTemplate
{
    public static void Build(GameObject root)
    {
        var rect = root.GetComponent<RectTransform>() ?? root.AddComponent<RectTransform>();
        // Room for a four-digit critical number: a line taller than its box is not drawn at all.
        rect.SizeDelta = new Vector2(320f, 130f);
        var text = UiNodes.Label(UiNodes.Fill(root, "Text"), "0", 56, Color.White);
        // The hit picks the size; best fit would hold every number to the size it was built with.
        text.BestFit = false;
        var animation = root.AddComponent<UIAnimation>();
        animation.AddClip(new UIAnimationClip(DamageCountText.ClipName, 0.8f, false,
            new UIAnimationTrack("Text", UIAnimatedProperty.PositionY, new UIKeyframe(0f, 0f), new UIKeyframe(0.8f, 70f)),
            new UIAnimationTrack("Text", UIAnimatedProperty.Scale, new UIKeyframe(0f, 1.4f), new UIKeyframe(0.15f, 1f)),
            new UIAnimationTrack("Text", UIAnimatedProperty.Alpha, new UIKeyframe(0f, 1f), new UIKeyframe(0.5f, 1f), new UIKeyframe(0.8f, 0f))));
        var item = root.AddComponent<DamageCountText>();
        item.m_Text = text;
        item.m_Animation = animation;
        item.m_TextSize = [56, 84];
        item.m_Color = [new Color(1f, 0.97f, 0.9f, 1f), new Color(1f, 0.78f, 0.25f, 1f), new Color(0.55f, 0.6f, 0.68f, 1f)];
    }
}
