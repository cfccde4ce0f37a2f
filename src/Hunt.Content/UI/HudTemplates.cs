/*
 * Builds the node trees of the mission and city HUDs, their row templates, the two maps and the
 * city's title layer. The builders add a component to the root or a panel and set its fields to
 * the nodes they create, so the component can drive them later. Corner, Bar, Filled and Scroll are
 * the shared pieces: Corner pins a panel to a screen corner, Bar stacks a value bar out of Filled
 * images, and Scroll makes a vertical list. Both maps come from BuildMapWindow and differ in the
 * place and the settings their builders apply afterwards.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core.UI;
using Hunt.Game.Hud;

namespace Hunt.Content.UI;

/// <summary>
/// The HUD panels: "State_Mission" (name, weapon icon, health, sharpness, the floating stamina bar,
/// target rows, time dial, other players' rows, the end countdown), "State_City" (level and charm
/// points), the rows "MissionTip" and "OtherStateElement", the maps "SmallMap" and "BigMap" and the
/// city's "TitleMask".
/// </summary>
public static class HudTemplates
{
    /// <summary>
    /// Fill of the player's own health bar and of the bars in the other players' rows, so both read
    /// as the same value.
    /// </summary>
    public static readonly Color Health = new Color32(196, 64, 58, 255);
    public static readonly Color Stamina = new Color32(226, 190, 74, 255);
    /// <summary>
    /// Adds StateMissionUI before the parts, then sets its fields one by one as the parts are made.
    /// The end panel and the stamina bar are switched off again after they are wired, so the
    /// references hold while the nodes are hidden.
    /// </summary>
    public static void BuildStateMission(GameObject root)
    {
        UiNodes.Root(root);
        var hud = root.AddComponent<StateMissionUI>();
        var player = Corner(root, "Player", new Vector2(0f, 1f), new Vector2(40f, -40f), new Vector2(760f, 200f));
        hud.m_WeaponIcon = UiNodes.Image(UiNodes.Node(player, "WeaponIcon", new Vector2(-320f, 20f), new Vector2(96f, 96f)), Color.White);
        hud.m_PlayerName = UiNodes.Label(UiNodes.Node(player, "PlayerName", new Vector2(60f, 70f), new Vector2(640f, 48f)), "",
            UiStyle.SmallSize, UiStyle.Text, TextAnchor.MiddleLeft);
        // Centred at 60 and 560 wide, the bar begins at 60 - 280 = -220, the same left edge the
        // sharpness bar gets below.
        hud.m_Healthy = Bar<HealthyUI>(player, "Healthy", new Vector2(60f, 24f), new Vector2(560f, 28f), Health);
        // Pivoted at its left end, where the glow marker's distance counts from.
        var sharpnessRect = UiNodes.Node(player, "Sharpness", new Vector2(-220f, -24f), new Vector2(480f, 22f));
        sharpnessRect.Pivot = new Vector2(0f, 0.5f);
        // The length repeats the node's width of 480: the bar keeps it as the marker's greatest
        // distance, so the two must change together.
        BuildSharpnessBar(sharpnessRect.GameObject, 480f);
        // Hangs on the root and not on the player's corner panel, because this bar floats over the
        // screen; it stays hidden until it is switched on.
        hud.m_Endurance = Bar<ValuesUI>(root, "Endurance", Vector2.Zero, new Vector2(180f, 16f), Stamina);
        hud.m_Endurance.GameObject.SetActive(false);

        var dial = Corner(root, "TimeDial", new Vector2(1f, 1f), new Vector2(-40f, -40f), new Vector2(160f, 160f));
        UiNodes.Image(UiNodes.Fill(dial, "Back"), UiStyle.Panel with { A = 0.8f }).Sprite = Sprite.FromTexture(UiPictures.Disc);
        var fill = UiNodes.Image(UiNodes.Fill(dial, "Fill"), UiStyle.BarFill with { A = 0.85f });
        fill.Sprite = Sprite.FromTexture(UiPictures.Disc);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        // The dial starts empty; with a radial fill, raising this amount sweeps the disc round its
        // centre.
        fill.FillAmount = 0f;
        hud.m_TimeFill = fill;
        var pointer = UiNodes.Node(dial, "Pointer", Vector2.Zero, new Vector2(6f, 70f));
        // With the pivot at its foot, the pointer turns about the dial's centre. Its 70 units stay
        // inside the dial's radius of 80.
        pointer.Pivot = new Vector2(0.5f, 0f);
        UiNodes.Image(pointer, UiStyle.Text);
        hud.m_TimePointer = pointer.Transform;

        // The dial ends 40 + 160 = 200 below the screen's top, so an offset of 220 leaves 20 free
        // under it.
        var targets = Corner(root, "Missions", new Vector2(1f, 1f), new Vector2(-40f, -220f), new Vector2(520f, 220f));
        hud.m_Missions = Scroll(targets);

        // Placed by the same sum on the left: the player's panel ends at 40 + 200 = 240, and 260
        // leaves a gap of 20.
        var others = Corner(root, "OtherPlayers", new Vector2(0f, 1f), new Vector2(40f, -260f), new Vector2(460f, 300f));
        var layout = others.AddComponent<VerticalLayout>();
        layout.Spacing = 8f;
        hud.m_OtherPlayerContent = others.Transform;

        // Below the player's bars, which grow with her health towards the middle of the screen.
        var end = UiNodes.Node(root, "EndTime", new Vector2(0f, -330f), new Vector2(520f, 150f));
        // Anchored to the middle of the top edge but pivoted at its own centre, so -330 is the
        // distance of the centre: the 150 high panel covers 255 to 405 below the top.
        end.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f));
        UiNodes.Panel(end, UiStyle.Panel with { A = 0.85f });
        var title = UiNodes.TranslatedLabel(UiNodes.Node(end.GameObject, "Title", new Vector2(0f, 40f), new Vector2(480f, 56f)), "任务完成", UiStyle.BodySize, UiStyle.Rim);
        var panel = end.GameObject.AddComponent<EndTimePanel>();
        panel.m_Time = UiNodes.Label(UiNodes.Node(end.GameObject, "Time", new Vector2(0f, -25f), new Vector2(480f, 80f)), "60", UiStyle.TitleSize, UiStyle.Text);
        panel.m_HideParent.Add(title.GameObject);
        hud.m_EndTime = end.GameObject;
        end.GameObject.SetActive(false);
        ObjectivePanelTemplates.BuildGameStatePanel(root);
        BuildLockOnMarker(root);
        PromptTemplates.BuildControlsHint(root, PromptTemplates.MissionControls);
    }

    /// <summary>The lock-on ring, placed by its component over the locked monster's point.</summary>
    private static void BuildLockOnMarker(GameObject root)
    {
        var ring = UiNodes.Node(root, "LockOnRing", Vector2.Zero, new Vector2(64f, 64f));
        // Anchored at the lower left corner with a centred pivot, so the ring's position is its
        // centre counted from that corner of the parent.
        ring.SetAnchors(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f));
        UiNodes.Image(ring, ObjectivePanelTemplates.MonsterSide).Sprite = Sprite.FromTexture(UiPictures.Selection);
        UiNodes.Image(UiNodes.Node(ring.GameObject, "Dot", Vector2.Zero, new Vector2(10f, 10f)), ObjectivePanelTemplates.MonsterSide).Sprite = Sprite.FromTexture(UiPictures.Disc);
        ring.GameObject.SetActive(false);
        // The component sits on the root because the ring itself is switched off: on an inactive
        // node it would not be updated and could not show the ring again.
        root.AddComponent<LockOnMarker>().m_Ring = ring.GameObject;
    }

    public static void BuildStateCity(GameObject root)
    {
        UiNodes.Root(root);
        var level = Corner(root, "LevelPanel", new Vector2(0f, 1f), new Vector2(40f, -40f), new Vector2(420f, 110f));
        var panel = UiNodes.Fill(level, "Panel").GameObject;
        UiNodes.Panel(panel.GetComponent<RectTransform>()!, UiStyle.Panel with { A = 0.85f });
        UiNodes.Label(UiNodes.Node(panel, "Level", new Vector2(-110f, 22f), new Vector2(180f, 50f)), "", UiStyle.BodySize, UiStyle.Rim, TextAnchor.MiddleLeft);
        UiNodes.Label(UiNodes.Node(panel, "Exp", new Vector2(90f, 22f), new Vector2(200f, 40f)), "", UiStyle.SmallSize, UiStyle.Text, TextAnchor.MiddleRight);
        var back = UiNodes.Node(panel, "BackGround", new Vector2(0f, -28f), new Vector2(380f, 16f));
        UiNodes.Image(back, UiStyle.BarBack);
        var current = UiNodes.Image(UiNodes.Fill(back.GameObject, "Current"), UiStyle.BarFill);
        current.Type = ImageType.Filled;
        // Added once the child nodes exist and given no references here, unlike FortunePanel
        // below, so treat the names and nesting of those nodes as something the component may
        // depend on.
        level.AddComponent<LevelPanel>();

        // The level panel ends at 40 + 110 = 150 below the top; 170 leaves a gap of 20.
        var fortune = Corner(root, "FortunePanel", new Vector2(0f, 1f), new Vector2(40f, -170f), new Vector2(420f, 64f));
        UiNodes.Panel(fortune.GetComponent<RectTransform>()!, UiStyle.Panel with { A = 0.85f });
        UiNodes.TranslatedLabel(UiNodes.Node(fortune, "Title", new Vector2(-110f, 0f), new Vector2(180f, 56f)), "护符点数", UiStyle.BodySize, UiStyle.TextDim);
        var charm = fortune.AddComponent<FortunePanel>();
        charm.m_FortuneText = UiNodes.Label(UiNodes.Node(fortune, "Count", new Vector2(90f, 0f), new Vector2(220f, 50f)), "", UiStyle.SmallSize, UiStyle.Text);
        PromptTemplates.BuildControlsHint(root, PromptTemplates.CityControls);
    }

    /// <summary>
    /// Uses the rect the root already has and adds one only if it is missing. The label goes on the
    /// root itself, so the row is a single node.
    /// </summary>
    public static void BuildMissionTip(GameObject root)
    {
        var rect = root.GetComponent<RectTransform>() ?? root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(500f, 44f);
        UiNodes.Label(rect, "", UiStyle.SmallSize, UiStyle.Text, TextAnchor.MiddleRight);
    }

    /// <summary>
    /// One row for another player: the icon on the left, the name over the bar on the right. Both
    /// are centred at 40 and 360 wide, so their edges line up from -140 to 220.
    /// </summary>
    public static void BuildOtherState(GameObject root)
    {
        var rect = root.GetComponent<RectTransform>() ?? root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(440f, 70f);
        UiNodes.Image(UiNodes.Node(root, "Icon", new Vector2(-190f, 0f), new Vector2(56f, 56f)), Color.White);
        UiNodes.Label(UiNodes.Node(root, "Name", new Vector2(40f, 16f), new Vector2(360f, 36f)), "", UiStyle.SmallSize, UiStyle.Text, TextAnchor.MiddleLeft);
        Bar<ValuesUI>(root, "Healthy", new Vector2(40f, -18f), new Vector2(360f, 14f), Health);
    }

    /// <summary>The small map in the lower-right corner: it follows the player, holds flagged monsters on its rim, and a click on it opens the settings panel.</summary>
    public static void BuildSmallMap(GameObject root)
    {
        UiNodes.Root(root);
        var window = Corner(root, "MapGroup", new Vector2(1f, 0f), new Vector2(-40f, 40f), new Vector2(320f, 320f));
        // Needs the window to be placed already, since the north marker copies its anchors.
        var map = BuildMapWindow(root, window, 320f);
        // The background is the button: it spreads beyond the window as the map zooms in, and the clip keeps clicks inside.
        var background = map.m_MapBackground!;
        background.RaycastTarget = true;
        // The press feedback goes to the window's image, because the background itself is fully
        // transparent. That image exists only after BuildMapWindow has run.
        background.GameObject.AddComponent<Button>().TargetGraphic = window.GetComponent<Image>()!;
        background.GameObject.AddComponent<CustomButton>();
        root.AddComponent<BigMapKey>();
        map.m_LockedMonster = true;
        // Opening zoom, kept between the two limits that follow: at 4, a stretch of 50 map units
        // covers 200 of the window's 320.
        map.m_MapScale = 4f;
        map.m_MinScale = 1f;
        map.m_MaxScale = 8f;
        map.m_FogDensity = 16;
    }

    /// <summary>The big map of the settings panel's map tab, over the tab's body: opened centred on the player (in a dungeon as near as the dungeon fills it, while what she uncovered fits), then zoomed and dragged.</summary>
    public static void BuildBigMap(GameObject root)
    {
        UiNodes.Root(root);
        var window = UiNodes.Node(root, "MapGroup", SettingWindowTemplates.BodyCentre, new Vector2(SettingWindowTemplates.BodySize.X - 40f, SettingWindowTemplates.BodySize.Y - 20f)).GameObject;
        // The range is the window's height, so at zoom 1 the square background fits the body from
        // top to bottom while the window is wider or narrower than it.
        var map = BuildMapWindow(root, window, SettingWindowTemplates.BodySize.Y - 20f);
        // Lets the view leave the player, which dragging needs.
        map.m_LockedPlayerAtCenter = false;
        map.m_FitExplored = true;
        map.m_MapScale = 4f;
        map.m_MinScale = 1f;
        // Deep enough for the city's 40 m picture to fill the window.
        map.m_MaxScale = 32f;
        map.m_FogDensity = 16;
        root.AddComponent<MapUIController>().m_MapUI = map;
    }

    /// <summary>The clipping window with its frame, the background the map is drawn on (one map unit a canvas unit at zoom 1) and the north marker outside the clip.</summary>
    private static MapUIBase BuildMapWindow(GameObject root, GameObject window, float range)
    {
        UiNodes.Image(window.GetComponent<RectTransform>()!, UiStyle.PanelDeep with { A = 0.85f }, raycastTarget: true);
        // Clips what hangs under the window, so the background may grow past the edges with the
        // zoom without being drawn there.
        window.AddComponent<RectMask>();
        var background = UiNodes.Node(window, "BackGround", Vector2.Zero, new Vector2(range, range));
        var map = root.AddComponent<MapUIBase>();
        // Alpha 0 keeps the image itself unseen while it still serves as the map's surface and, on
        // the small map, as the click target.
        map.m_MapBackground = UiNodes.Image(background, Color.White with { A = 0f });
        var north = UiNodes.Node(root, "North", Vector2.Zero, new Vector2(44f, 44f));
        // The marker is a child of the root and so escapes the clip. Sharing the window's anchors
        // makes its offsets count from the same point as the window's, in the corner as well as in
        // the middle.
        north.SetAnchors(window.GetComponent<RectTransform>()!.AnchorMin, window.GetComponent<RectTransform>()!.AnchorMax, new Vector2(0.5f, 0.5f));
        UiNodes.Image(north, UiStyle.Panel);
        UiNodes.Label(UiNodes.Fill(north.GameObject, "Text"), "N", UiStyle.SmallSize, UiStyle.Rim);
        map.m_NorthTarget = north.Transform;
        return map;
    }

    /// <summary>The city's scene information bar over the whole screen: the city's name on top and the hidden name label it copies per point.</summary>
    public static void BuildTitleMask(GameObject root)
    {
        var title = UiNodes.Node(root, "Title", new Vector2(0f, -70f), new Vector2(800f, 80f));
        title.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f));
        UiNodes.Root(root);
        var mask = root.AddComponent<TitleMask>();
        mask.m_Title = UiNodes.Label(title, "", 44, UiStyle.Text);
        var prefab = UiNodes.Node(root, "TitlePrefab", Vector2.Zero, new Vector2(360f, 60f));
        UiNodes.Sliced(prefab, UiPictures.Fill, UiStyle.Toast, raycastTarget: false).BorderSize = 16f;
        UiNodes.Label(UiNodes.Fill(prefab.GameObject, "Text"), "", UiStyle.SmallSize, UiStyle.Text);
        // A pattern to copy, never shown itself, so it stays off; a copy has to be switched on by
        // whoever makes it.
        prefab.GameObject.SetActive(false);
        mask.m_TitlePrefab = prefab.GameObject;
    }

    /// <summary>Segments one over the other, lowest level first, on a dark back with the glow marker.</summary>
    public static SharpnessStateUI BuildSharpnessBar(GameObject node, float length)
    {
        var bar = node.AddComponent<SharpnessStateUI>();
        bar.m_MaxDistance = length;
        bar.m_BackGround = UiNodes.Image(UiNodes.Fill(node, "BackGround"), UiStyle.BarBack);
        // Runs from the last level down to 0, so level 0 is added last and lies on top. Inserting
        // at the front turns the list round again: m_Currents[i] is the segment in the colour of
        // UiStyle.Sharpness[i].
        for (int i = UiStyle.Sharpness.Length - 1; i >= 0; i--)
        {
            var segment = UiNodes.Image(UiNodes.Fill(node, "Level" + i), UiStyle.Sharpness[i].Color);
            segment.Type = ImageType.Filled;
            segment.FillAmount = 0f;
            bar.m_Currents.Insert(0, segment);
        }
        var effect = UiNodes.Node(node, "Effect", Vector2.Zero, new Vector2(12f, 30f));
        // Anchored at the middle of the left edge, so an x of 0 is the empty end and an x of the
        // bar's length the full end.
        effect.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f));
        bar.m_Effect = UiNodes.Image(effect, Color.White);
        return bar;
    }

    /// <summary>
    /// Uses one vector as both anchors and as pivot, so the position is the gap between the panel's
    /// corner and the same corner of the parent: anchor (1, 1) with (-40, -40) sits 40 in from the
    /// top and the right.
    /// </summary>
    private static GameObject Corner(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var node = UiNodes.Node(parent, name, position, size);
        node.SetAnchors(anchor, anchor, anchor);
        return node.GameObject;
    }

    /// <summary>
    /// Stacks the images from back to front: edge, empty back, white target, coloured current
    /// value. Where the target reaches further than the current value, the difference shows as a
    /// white strip, so the order of the calls matters.
    /// </summary>
    internal static T Bar<T>(GameObject parent, string name, Vector2 position, Vector2 size, Color fill) where T : ValuesUI
    {
        var node = UiNodes.Node(parent, name, position, size);
        var bar = node.GameObject.AddComponent<T>();
        var edge = UiNodes.Fill(node.GameObject, "Edge");
        // On a stretched rect this is extra size, so the edge stands out 3 units on every side of
        // the bar.
        edge.SizeDelta = new Vector2(6f, 6f);
        UiNodes.Image(edge, UiStyle.PanelDeep with { A = 0.85f });
        bar.m_Max = UiNodes.Image(UiNodes.Fill(node.GameObject, "Max"), UiStyle.BarBack);
        bar.m_Target = Filled(node.GameObject, "Target", Color.White);
        bar.m_Current = Filled(node.GameObject, "Current", fill);
        return bar;
    }

    /// <summary>
    /// Starts full, unlike the sharpness segments, and shrinks towards one end as the amount falls
    /// from 1 to 0.
    /// </summary>
    private static Image Filled(GameObject parent, string name, Color color)
    {
        var image = UiNodes.Image(UiNodes.Fill(parent, name), color);
        image.Sprite = Sprite.FromTexture(UiPictures.Button);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 1f;
        return image;
    }

    /// <summary>
    /// A list that scrolls up and down only. ScrollRect and CustomScrollRect must point at the same
    /// content node, whose layout stacks the rows 4 units apart.
    /// </summary>
    private static CustomScrollRect Scroll(GameObject node)
    {
        var content = UiNodes.Fill(node, "Content");
        var layout = content.GameObject.AddComponent<VerticalLayout>();
        layout.Spacing = 4f;
        var scroll = node.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        var list = node.AddComponent<CustomScrollRect>();
        list.m_ScrollRect = scroll;
        list.m_Content = content;
        return list;
    }
}
