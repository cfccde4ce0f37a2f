/*
 * Builds the mission's objective panel and the three target markers, and hands their nodes, bars
 * and labels to GameStatePanel and SceneTargetUI through fields. The conditional groups are built
 * complete and then switched off, so the components only have to show what the current objective
 * needs. Bars come from HudTemplates.Bar and the markers from Marker, which also hides them. The
 * two public builders are independent of each other and share only the side colours.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core.UI;
using Hunt.Game.Hud;

namespace Hunt.Content.UI;

/// <summary>
/// The objective status panel on "State_Mission" (information line and countdown, guard health,
/// occupation rows with their overall bars and readout, the guard's floating health bar) and the
/// three screen markers of "SceneTargetWindow".
/// </summary>
public static class ObjectivePanelTemplates
{
    /// <summary>
    /// The row offsets in BuildGameStatePanel, (i - 1) * 240, are centred for exactly three rows;
    /// another count needs a new formula and a check of the 720 width.
    /// </summary>
    public const int OccupyRows = 3;
    public static readonly Color PlayerSide = new Color32(80, 150, 240, 255);
    public static readonly Color MonsterSide = new Color32(220, 70, 55, 255);
    public static readonly Color Exit = new Color32(90, 200, 110, 255);

    public static void BuildGameStatePanel(GameObject root)
    {
        var node = UiNodes.Node(root, "GameStatePanel", new Vector2(0f, -70f), new Vector2(720f, 120f));
        node.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f));
        var panel = node.GameObject.AddComponent<GameStatePanel>();

        var info = UiNodes.Framed(node.GameObject, "GameInfo", Vector2.Zero, new Vector2(720f, 100f), UiStyle.Toast).GameObject;
        // Framed returns the inner face, whose parent is the frame. The parent is the one to hide,
        // or an empty border would stay on screen.
        var infoGroup = info.Transform.Parent!.GameObject;
        panel.m_Info = UiNodes.Label(UiNodes.Node(info, "Info", new Vector2(-70f, 0f), new Vector2(540f, 80f)), "", UiStyle.BodySize, UiStyle.Text);
        panel.m_Timer = UiNodes.Label(UiNodes.Node(info, "Timer", new Vector2(290f, 0f), new Vector2(120f, 80f)), "", UiStyle.TitleSize, UiStyle.Rim);
        panel.m_GameInfoParent = infoGroup;
        infoGroup.SetActive(false);

        var guard = UiNodes.Node(node.GameObject, "GuardHealthy", new Vector2(0f, -100f), new Vector2(620f, 70f)).GameObject;
        panel.m_HealthyConstUI = HudTemplates.Bar<ValuesUI>(guard, "HealthyConst", new Vector2(0f, 12f), new Vector2(600f, 26f), HudTemplates.Health);
        panel.m_HealthyText = UiNodes.Label(UiNodes.Node(guard, "HealthyText", new Vector2(0f, -22f), new Vector2(600f, 36f)), "", UiStyle.SmallSize, UiStyle.Text);
        panel.m_GuardHealthyParent = guard;
        guard.SetActive(false);
        // This bar hangs on the root and not on the panel node, so it can be moved over the screen
        // without regard to the panel's place, and it is switched separately from the fixed guard
        // bar.
        panel.m_HealthyUI = HudTemplates.Bar<ValuesUI>(root, "HealthyFloat", Vector2.Zero, new Vector2(220f, 18f), HudTemplates.Health);
        panel.m_HealthyUI.GameObject.SetActive(false);

        var occupy = UiNodes.Node(node.GameObject, "OccupyInfo", new Vector2(0f, -110f), new Vector2(720f, 160f)).GameObject;
        panel.m_OccupyCharacterUI = HudTemplates.Bar<ValuesUI>(occupy, "OccupyCharacter", new Vector2(-185f, 60f), new Vector2(340f, 24f), PlayerSide);
        panel.m_OccupyMonsterUI = HudTemplates.Bar<ValuesUI>(occupy, "OccupyMonster", new Vector2(185f, 60f), new Vector2(340f, 24f), MonsterSide);
        // Both sides start empty, so no progress shows before the first update. This relies on Bar
        // having set m_Current.
        panel.m_OccupyCharacterUI.m_Current!.FillAmount = 0f;
        panel.m_OccupyMonsterUI.m_Current!.FillAmount = 0f;
        var rows = UiNodes.Node(occupy, "Rows", new Vector2(0f, 10f), new Vector2(720f, 50f)).GameObject;
        for (int i = 0; i < OccupyRows; i++)
        {
            // Rows land at x = -240, 0 and 240, lettered A, B and C. They join m_OccupyInfos in
            // that order, so a list index matches a letter, and they stay hidden until used.
            var row = HudTemplates.Bar<ValuesUI>(rows, "Row" + i, new Vector2((i - 1) * 240f, 0f), new Vector2(200f, 34f), UiStyle.TextDim);
            row.m_Current!.FillAmount = 0f;
            UiNodes.Label(UiNodes.Fill(row.GameObject, "Text"), ((char)('A' + i)).ToString(), UiStyle.SmallSize, UiStyle.Text);
            row.GameObject.SetActive(false);
            panel.m_OccupyInfos.Add(row);
        }
        var readout = UiNodes.Framed(occupy, "CurrentOccupy", new Vector2(0f, -45f), new Vector2(360f, 56f), UiStyle.Toast).GameObject;
        var readoutGroup = readout.Transform.Parent!.GameObject;
        panel.m_CurrentOccupyText = UiNodes.Label(UiNodes.Node(readout, "State", new Vector2(-70f, 0f), new Vector2(200f, 50f)), "", UiStyle.SmallSize, UiStyle.Text);
        panel.m_CurrentOccupyProgress = UiNodes.Label(UiNodes.Node(readout, "Progress", new Vector2(100f, 0f), new Vector2(140f, 50f)), "", UiStyle.SmallSize, UiStyle.Rim);
        panel.m_CurrentOccupyProgressParent = readoutGroup;
        // The readout has its own switch inside the occupation group, so showing it takes both
        // this group and m_OccupyInfoParent.
        readoutGroup.SetActive(false);
        panel.m_OccupyInfoParent = occupy;
        occupy.SetActive(false);
    }

    public static void BuildSceneTargets(GameObject root)
    {
        var markers = root.AddComponent<SceneTargetUI>();
        markers.m_MonsterTarget.m_UI = Marker(root, "MonsterTarget", MonsterSide);
        markers.m_MapTarget.m_UI = Marker(root, "MapTarget", UiStyle.Rim);
        markers.m_MapLeave.m_UI = Marker(root, "MapLeave", Exit);
        // Must run after the three m_UI fields are set, because the offset is read from the
        // marker's node: 48 by 48, the full size and not half. Reading it from the node keeps it
        // in step with Marker.
        foreach (var marker in new[] { markers.m_MonsterTarget, markers.m_MapTarget, markers.m_MapLeave })
        {
            marker.m_PointOffset = marker.m_UI!.GetComponent<RectTransform>()!.SizeDelta;
        }
    }

    /// <summary>
    /// Returns a hidden marker made of a dark disc with a smaller coloured one on top, so a rim of
    /// 9 shows around the colour.
    /// </summary>
    private static GameObject Marker(GameObject root, string name, Color color)
    {
        var node = UiNodes.Node(root, name, Vector2.Zero, new Vector2(48f, 48f));
        // With both anchors in the lower left corner and a centred pivot, the anchored position is
        // the marker's centre counted from that corner.
        node.SetAnchors(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f));
        UiNodes.Image(UiNodes.Node(node.GameObject, "Back", Vector2.Zero, new Vector2(48f, 48f)), UiStyle.PanelDeep with { A = 0.85f }).Sprite = Sprite.FromTexture(UiPictures.Disc);
        UiNodes.Image(UiNodes.Node(node.GameObject, "Mark", Vector2.Zero, new Vector2(30f, 30f)), color).Sprite = Sprite.FromTexture(UiPictures.Disc);
        node.GameObject.SetActive(false);
        return node.GameObject;
    }
}
