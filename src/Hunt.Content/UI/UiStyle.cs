using Hunt.Engine;

namespace Hunt.Content.UI;

/// <summary>
/// The look every UI template shares: a dark slate panel with a thin gold rim, warm light text,
/// amber confirm buttons and slate secondary ones, each button shaded and lit under the pointer. Sizes are for the 1920x1080 reference canvas,
/// which the UI scales to the window; text stays at 28 units or more so it reads at 1280x720.
/// </summary>
public static class UiStyle
{
    public static readonly Color Backdrop = new(0f, 0f, 0f, 0.6f);
    public static readonly Color Rim = new Color32(201, 164, 92, 255);
    public static readonly Color RimLight = new Color32(240, 206, 128, 255);
    public static readonly Color RimDark = new Color32(138, 100, 46, 255);
    public static readonly Color Panel = new Color32(27, 34, 48, 250);
    public static readonly Color PanelDeep = new Color32(15, 20, 29, 255);
    public static readonly Color Text = new Color32(242, 235, 221, 255);
    public static readonly Color TextDim = new Color32(185, 178, 163, 255);
    public static readonly Color Confirm = new Color32(184, 121, 42, 255);
    public static readonly Color Secondary = new Color32(70, 80, 102, 255);
    public static readonly Color Close = new Color32(140, 59, 50, 255);
    public static readonly Color Toast = new Color32(20, 26, 37, 225);
    public static readonly Color BarBack = new Color32(40, 46, 58, 255);
    public static readonly Color BarFill = new Color32(222, 172, 87, 255);
    public static readonly Color Selected = new Color32(246, 214, 140, 255);

    // Button states, as factors on the button's colour: brighter under the pointer, darker
    // while pressed, greyed and faded when it cannot be used.
    public static readonly Color HoverTint = new(1.22f, 1.18f, 1.12f, 1f);
    public static readonly Color PressedTint = new(0.72f, 0.70f, 0.68f, 1f);
    public static readonly Color DisabledTint = new(0.55f, 0.55f, 0.58f, 0.55f);

    /// <summary>The sharpness levels from the bluntest, as the HUD bar and the weapon card colour them.</summary>
    public static readonly (string Name, Color Color)[] Sharpness =
    [
        ("Red", new Color32(200, 60, 50, 255)), ("Orange", new Color32(226, 136, 46, 255)), ("Yellow", new Color32(228, 208, 66, 255)),
        ("Green", new Color32(90, 186, 76, 255)), ("Blue", new Color32(66, 126, 222, 255)), ("White", new Color32(238, 238, 238, 255)),
        ("Purple", new Color32(150, 80, 200, 255)),
    ];

    public const float RimWidth = 4f;
    public const int TitleSize = 64;
    public const int BodySize = 40;
    public const int ButtonSize = 40;
    public const int SmallSize = 30;
    public const int MinTextSize = 28;
}
