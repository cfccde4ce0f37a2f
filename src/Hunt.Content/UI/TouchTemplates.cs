using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Hud;

namespace Hunt.Content.UI;

/// <summary>
/// The touch control panels, shown while the player plays by touch (<see cref="TouchLayout"/>):
/// the stick in the lower left and round gold-rimmed buttons on the right. "Mobie_Mission" adds
/// the fight's buttons (the attack button above the small map, the drawn and sheathed sets sharing
/// places, the lock-on and run-lock buttons with their highlights, the pick-up button) and
/// keeps the shortcut wheel for every device and the keyboard's quick-item row for keys and pad;
/// "Mobie_City" has the stick, sprint, jump, roll and the use button.
/// </summary>
public static class TouchTemplates
{
    public const string TouchGroup = "Touch";
    public const string KeyRow = "KeyRow";
    public const float AttackSize = 180f;
    public const float ButtonSize = 124f;
    public const float SmallSize = 96f;

    // Button centres from the lower-right corner: the attack button over the small map (its top at
    // 360), the others left of the shortcut wheel's open disc, clear of the target list above.
    private static readonly Vector2 s_Attack = new(-150f, 500f);
    private static readonly Vector2 s_Inner = new(-900f, 260f);
    private static readonly Vector2 s_Upper = new(-880f, 420f);
    private static readonly Vector2 s_Outer = new(-1040f, 330f);
    private static readonly Vector2 s_Roll = new(-1060f, 160f);

    public static void BuildMission(GameObject root)
    {
        UiNodes.Root(root);
        var touch = UiNodes.Fill(root, TouchGroup).GameObject;
        Stick(touch);
        var hud = root.AddComponent<MobieMissionUI>();
        var attack = Round(touch, "Attack", InputNames.Fire11, s_Attack, AttackSize, UiStyle.Confirm, "攻击");
        hud.m_AttackButtonAnimation = AttackAnimation(attack);
        hud.m_HideDontHoldWeaponButtons =
        [
            Round(touch, "HeavyAttack", InputNames.Fire21, s_Inner, ButtonSize, UiStyle.Confirm, "重击"),
            Round(touch, "Special1", InputNames.Special1, s_Upper, SmallSize, UiStyle.Confirm, "特殊一"),
            Round(touch, "Special2", InputNames.Special2, s_Outer, SmallSize, UiStyle.Confirm, "特殊二"),
            Round(touch, "Sheathe", InputNames.PickUp, new Vector2(-1200f, 260f), SmallSize, UiStyle.Secondary, "收刀"),
        ];
        hud.m_HideHoldWeaponButtons =
        [
            Round(touch, "Jump", InputNames.Jump, s_Inner, ButtonSize, UiStyle.Secondary, "跳跃"),
            Round(touch, "Run", InputNames.Run, s_Upper, SmallSize, UiStyle.Secondary, "奔跑"),
        ];
        Round(touch, "Roll", InputNames.Roll, s_Roll, ButtonSize, UiStyle.Secondary, "翻滚");
        hud.m_PickUpButton = Round(touch, "PickUp", InputNames.PickUp, new Vector2(-900f, 560f), ButtonSize, UiStyle.Confirm, "拾取");
        hud.m_PickUpButton.SetActive(false);
        hud.m_RunHeightLightImage = Highlight(Round(touch, "LockRun", InputNames.LockRun, new Vector2(-1460f, 560f), SmallSize, UiStyle.Secondary, "锁定奔跑"));

        // The lock-on row along the top of the stick's corner: lock, then targets and parts in turn.
        var lockOn = Round(touch, "LockTarget", InputNames.LockTarget, new Vector2(-1300f, 560f), SmallSize, UiStyle.Secondary, "锁定目标");
        hud.m_LockHeightLightImage = Highlight(lockOn);
        Round(touch, "LastTarget", InputNames.LastTarget, new Vector2(-1140f, 600f), SmallSize * 0.8f, UiStyle.Secondary, "上个目标");
        Round(touch, "NextTarget", InputNames.NextTarget, new Vector2(-1020f, 600f), SmallSize * 0.8f, UiStyle.Secondary, "下个目标");
        Round(touch, "LastPart", InputNames.LastPart, new Vector2(-1140f, 490f), SmallSize * 0.8f, UiStyle.Secondary, "上个部位");
        Round(touch, "NextPart", InputNames.NextPart, new Vector2(-1020f, 490f), SmallSize * 0.8f, UiStyle.Secondary, "下个部位");

        // The key row goes beneath the wheel, whose open slots reach down over it.
        var keys = UiNodes.Fill(root, KeyRow).GameObject;
        ShortcutTemplates.BuildKeyRow(keys);
        ShortcutTemplates.BuildControl(root);
        Switch(root, touch, keys);
    }

    public static void BuildCity(GameObject root)
    {
        UiNodes.Root(root);
        var touch = UiNodes.Fill(root, TouchGroup).GameObject;
        Stick(touch);
        Round(touch, "Use", InputNames.Submit, s_Attack, AttackSize, UiStyle.Confirm, "使用");
        Round(touch, "Jump", InputNames.Jump, s_Inner, ButtonSize, UiStyle.Secondary, "跳跃");
        Round(touch, "Run", InputNames.Run, s_Upper, SmallSize, UiStyle.Secondary, "奔跑");
        Round(touch, "Roll", InputNames.Roll, s_Roll, ButtonSize, UiStyle.Secondary, "翻滚");
        Switch(root, touch, null);
    }

    private static void Switch(GameObject root, GameObject touch, GameObject? keys)
    {
        var layout = root.AddComponent<TouchLayout>();
        layout.m_TouchOnly.Add(touch);
        if (keys is not null)
        {
            layout.m_KeysOnly.Add(keys);
        }
    }

    /// <summary>The stick in the lower left: a rimmed disc and its knob, which the finger drags.</summary>
    private static void Stick(GameObject parent)
    {
        var pad = UiNodes.Node(parent, "Joystick", new Vector2(260f, 260f), new Vector2(320f, 320f));
        pad.SetAnchors(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f));
        Disc(UiNodes.Fill(pad.GameObject, "Rim"), UiStyle.Rim with { A = 0.7f }, 0f);
        Disc(UiNodes.Fill(pad.GameObject, "Back"), UiStyle.PanelDeep with { A = 0.6f }, -2f * UiStyle.RimWidth);
        // A plain gold knob, so that it does not read as the shortcut wheel's.
        var knob = UiNodes.Node(pad.GameObject, "Knob", Vector2.Zero, new Vector2(140f, 140f));
        UiNodes.Image(knob, UiStyle.RimLight, raycastTarget: true).Sprite = Sprite.FromTexture(UiPictures.Disc);
        Disc(UiNodes.Fill(knob.GameObject, "Face"), UiStyle.Confirm, -3f * UiStyle.RimWidth);
        var stick = knob.GameObject.AddComponent<VirtualJoystick>();
        stick.MovementRange = 110f;
    }

    /// <summary>A round button holding the named input while pressed: a gold rim round a shaded face with its translated label.</summary>
    private static GameObject Round(GameObject parent, string name, string input, Vector2 fromCorner, float size, Color fill, string text)
    {
        var node = UiNodes.Node(parent, name, fromCorner, new Vector2(size, size));
        node.SetAnchors(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0.5f));
        UiNodes.Image(node, UiStyle.Rim, raycastTarget: true).Sprite = Sprite.FromTexture(UiPictures.Disc);
        Disc(UiNodes.Fill(node.GameObject, "Face"), fill with { A = 0.92f }, -2f * UiStyle.RimWidth);
        var label = UiNodes.Fill(node.GameObject, "Text");
        label.SizeDelta = new Vector2(-size * 0.2f, -size * 0.3f);
        UiNodes.TranslatedLabel(label, text, size >= ButtonSize ? UiStyle.SmallSize : UiStyle.MinTextSize, UiStyle.Text);
        node.GameObject.AddComponent<VirtualButtonControl>().ButtonName = input;
        return node.GameObject;
    }

    private static void Disc(RectTransform node, Color color, float inset)
    {
        node.SizeDelta = new Vector2(inset, inset);
        UiNodes.Image(node, color).Sprite = Sprite.FromTexture(UiPictures.Disc);
    }

    /// <summary>The glowing ring round a lock button, shown while its lock holds.</summary>
    private static GameObject Highlight(GameObject button)
    {
        var ring = UiNodes.Selection(button);
        ring.Name = "HeightLight";
        return ring;
    }

    /// <summary>The attack button swells when the sword is drawn and sinks when it is put away.</summary>
    private static UIAnimation AttackAnimation(GameObject attack)
    {
        var animation = attack.AddComponent<UIAnimation>();
        animation.AddClip(new UIAnimationClip(MobieMissionUI.DrawClip, 0.3f, false,
            new UIAnimationTrack("", UIAnimatedProperty.Scale, new UIKeyframe(0f, 0.85f), new UIKeyframe(0.15f, 1.15f), new UIKeyframe(0.3f, 1f)),
            new UIAnimationTrack("Face", UIAnimatedProperty.RotationZ, new UIKeyframe(0f, -30f), new UIKeyframe(0.3f, 0f))));
        animation.AddClip(new UIAnimationClip(MobieMissionUI.SheatheClip, 0.3f, false,
            new UIAnimationTrack("", UIAnimatedProperty.Scale, new UIKeyframe(0f, 1.1f), new UIKeyframe(0.15f, 0.8f), new UIKeyframe(0.3f, 0.9f)),
            new UIAnimationTrack("Face", UIAnimatedProperty.RotationZ, new UIKeyframe(0f, 30f), new UIKeyframe(0.3f, 0f))));
        return animation;
    }
}
