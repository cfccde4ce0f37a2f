/*
 * Builds its bindings once, the first time the tab is enabled, by looking up child objects by
 * name; a missing child simply leaves its part unbound. Pressing a row goes through Select, which
 * remembers the previous row, binds the new row's two arrows and lets SelectBase swap the
 * highlight. Releasing an arrow runs the row's step and then InitUI, which reads the values back
 * into the labels, so the display follows the settings and not the requested step. Paging runs
 * through TurnTo and ShowPanel, which drops the selection before it switches pages.
 */
using System.Globalization;
using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;

namespace Hunt.Game.Hud;

/// <summary>
/// The graphics tab: seven rows on numbered pages (quality level, render scale, bloom, motion
/// blur, vignette, anti-aliasing, tonemapping). Pressing a row selects it; its arrows step the value,
/// which takes effect at once through the post-processing controller or the quality levels and is
/// kept in the graphics record; the panel writes the record when the tab is left.
/// </summary>
public class QualitySettingWindow : Component
{
    public const float ArrowRestScale = 0.65f;
    public const float ScaleStep = 0.05f;

    /// <summary>
    /// Indexed by quality level, lowest first; each entry is both the translation key and the text
    /// shown when no translation is found.
    /// </summary>
    private static readonly string[] s_LevelNames = ["极低", "低", "中", "高", "极高"];

    public GameObject? m_PanelSelectImage;
    public Transform? m_PanelSelectGroup;
    /// <summary>
    /// Starts at 0, which Page treats as no page, so the first ShowPanel has nothing to hide.
    /// </summary>
    public int m_LastPaneSelect;
    public int m_CurrentPaneSelect = 1;
    public GameObject? m_SelectImage;
    public Transform? m_CurrentSelect;
    /// <summary>
    /// The row selected before the current one; it is null after a cleared selection and equals the
    /// current row when the same row is selected twice.
    /// </summary>
    public Transform? m_LastSelect;

    private bool m_Created;

    private static PostController? Post => PostController.Instance;

    private static QualitySettingSaveData Record => PostController.Record();

    /// <summary>
    /// Row names and pages must match the scene's child names, since "page/row" is the lookup path.
    /// On/off rows give both arrows the same toggle. Post is read when an action runs, not when the
    /// table is built.
    /// </summary>
    private (string Row, string Page, Action Left, Action Right)[] Rows =>
    [
        ("QuatilyLevelButton", "1", () => StepLevel(-1), () => StepLevel(1)),
        ("ResolutionScalingButton", "1", () => StepScale(-ScaleStep), () => StepScale(ScaleStep)),
        ("BloomButton", "1", ToggleBloom, ToggleBloom),
        ("MotionBlurButton", "1", ToggleMotionBlur, ToggleMotionBlur),
        ("VignetteButton", "1", ToggleVignette, ToggleVignette),
        ("AntiAliasingButton", "1", () => Post?.DecreaseAntiAliasing(), () => Post?.IncreaseAntiAliasing()),
        ("TonemappingButton", "2", ToggleTonemapping, ToggleTonemapping),
    ];

    public void QuatilyLevelButton() => Select("QuatilyLevelButton");

    public void ResolutionScalingButton() => Select("ResolutionScalingButton");

    public void BloomButton() => Select("BloomButton");

    public void MotionBlurButton() => Select("MotionBlurButton");

    public void VignetteButton() => Select("VignetteButton");

    public void AntiAliasingButton() => Select("AntiAliasingButton");

    public void TonemappingButton() => Select("TonemappingButton");

    /// <summary>The value to the nearest 1/<paramref name="mul"/>, halves rounding up.</summary>
    public static float Round(float value, int mul)
    {
        // The first decimal digit of the scaled value decides: 0.837 with mul 100 gives 83.7,
        // digit 7, so 0.84; 0.834 has digit 4 and gives 0.83.
        float v = value * mul;
        float t = MathF.Truncate(v);
        return MathF.Truncate(v * 10f) - t * 10f >= 5f ? (t + 1f) / mul : t / mul;
    }

    public void InitUI()
    {
        var post = Post;
        int level = QualitySettings.GetQualityLevel();
        // A level without a name here leaves the label's present text alone.
        if (level >= 0 && level < s_LevelNames.Length)
        {
            SetValue("1/QuatilyLevelButton", Translate(s_LevelNames[level]));
        }
        SetValue("1/ResolutionScalingButton", QualitySettings.Pipeline.RenderScale.ToString("0.##", CultureInfo.InvariantCulture));
        SetValue("1/BloomButton", OnOff(post?.GetBloom() == true));
        SetValue("1/MotionBlurButton", OnOff(post?.GetMotionBlur() == true));
        SetValue("1/VignetteButton", OnOff(post?.GetVignette() == true));
        // Without a post controller the sample count comes from the pipeline itself; 1 or fewer
        // reads as off, while 4 shows as "X4".
        int samples = post?.GetAntiAliasing() ?? QualitySettings.Pipeline.MsaaSampleCount;
        SetValue("1/AntiAliasingButton", samples <= 1 ? Translate("关") : "X" + samples);
        SetValue("2/TonemappingButton", OnOff(post?.GetTonemapping() == true));
    }

    public void SelectBase()
    {
        if (m_CurrentSelect is not { } row)
        {
            return;
        }
        if (m_SelectImage is not null)
        {
            UIPlacement.SetPosition(m_SelectImage.Transform, row.Position);
            m_SelectImage.SetActive(true);
        }
        SetRowState(row, selected: true);
        // Selecting the same row again makes last and current equal; without this check the row
        // just switched on would be switched off again.
        if (m_LastSelect is { } last && last != row && last.IsAlive())
        {
            SetRowState(last, selected: false);
        }
    }

    public void ClearSelect()
    {
        if (m_CurrentSelect is { } row && row.IsAlive())
        {
            m_SelectImage?.SetActive(false);
            SetRowState(row, selected: false);
        }
        m_CurrentSelect = null;
    }

    public void NextPanel() => TurnTo(m_CurrentPaneSelect + 1);

    public void LastPanel() => TurnTo(m_CurrentPaneSelect - 1);

    public void ShowPanel()
    {
        ClearSelect();
        if (m_PanelSelectImage is not null && m_PanelSelectGroup?.Find(m_CurrentPaneSelect.ToString(CultureInfo.InvariantCulture)) is { } mark)
        {
            UIPlacement.SetPosition(m_PanelSelectImage.Transform, mark.Position);
        }
        // Hiding comes before showing, so if both numbers are the same the page still ends up
        // visible.
        Page(m_LastPaneSelect)?.GameObject.SetActive(false);
        Page(m_CurrentPaneSelect)?.GameObject.SetActive(true);
    }

    protected override void OnEnable()
    {
        if (!m_Created)
        {
            Create();
        }
        // Each time the tab is shown it starts with no row selected, whatever was selected when it
        // was left.
        ClearSelect();
    }

    private void Create()
    {
        m_Created = true;
        m_PanelSelectImage = Transform.Find("SettingPanelShowIcon")?.GameObject;
        m_PanelSelectGroup = Transform.Find("SettingPanelShow");
        m_SelectImage = Transform.Find("SelectIcon")?.GameObject;
        Bind("LeftButton", LastPanel);
        Bind("RightButton", NextPanel);
        m_CurrentPaneSelect = 1;
        foreach (var (row, page, _, _) in Rows)
        {
            if (Transform.Find(page + "/" + row)?.GetComponent<CustomButton>() is { } button)
            {
                // Only the row press is bound here; the arrows get their actions in Select.
                string name = row;
                button.onDown = () => Select(name);
            }
        }
        InitUI();
        m_CurrentSelect = null;
    }

    private void Select(string name)
    {
        // First throws for a name that is not in Rows, so a new row button needs an entry in that
        // table.
        var (rowName, page, left, right) = Rows.First(r => r.Row == name);
        if (Transform.Find(page + "/" + rowName) is not { } row)
        {
            return;
        }
        // Moved on only once the row is found, so a missing row leaves the present selection
        // untouched.
        m_LastSelect = m_CurrentSelect;
        m_CurrentSelect = row;
        BindArrow(row, "Left", left);
        BindArrow(row, "Right", right);
        SelectBase();
    }

    private void BindArrow(Transform row, string arrow, Action step)
    {
        if (row.Find(arrow)?.GetComponent<CustomButton>() is { } button)
        {
            // Assignment replaces the earlier handler, so selecting a row repeatedly does not make
            // one release step several times.
            button.onUp = () =>
            {
                step();
                InitUI();
            };
        }
    }

    /// <summary>
    /// The row's own button and its arrows are always in opposite states: an unselected row takes
    /// the press that selects it, and a selected one leaves input to its arrows. The arrow's first
    /// child grows to full size when selected and otherwise rests at ArrowRestScale.
    /// </summary>
    private static void SetRowState(Transform row, bool selected)
    {
        if (row.GetComponent<CustomButton>() is { } own)
        {
            own.SetEnable(!selected);
        }
        if (row.GetComponent<Image>() is { } image)
        {
            image.RaycastTarget = !selected;
        }
        foreach (string arrow in new[] { "Left", "Right" })
        {
            if (row.Find(arrow) is not { } node)
            {
                continue;
            }
            node.GetComponent<CustomButton>()?.SetEnable(selected);
            if (node.GetComponent<Image>() is { } arrowImage)
            {
                arrowImage.RaycastTarget = selected;
            }
            if (node.ChildCount > 0)
            {
                float s = selected ? 1f : ArrowRestScale;
                node.GetChild(0).LocalScale = new Vector3(s, s, s);
            }
        }
    }

    private void TurnTo(int page)
    {
        // The scene's pages set the limits: with pages 1 and 2, going on from 2 looks for a child
        // "3", finds none and changes nothing.
        if (Page(page) is null)
        {
            return;
        }
        m_LastPaneSelect = m_CurrentPaneSelect;
        m_CurrentPaneSelect = page;
        ShowPanel();
    }

    private Transform? Page(int number) => number < 1 ? null : Transform.Find(number.ToString(CultureInfo.InvariantCulture));

    private static void StepLevel(int step)
    {
        QualitySettings.SetQualityLevel(QualitySettings.GetQualityLevel() + step);
        // Read back after setting, so the record holds the level actually in force rather than the
        // one asked for.
        Record.QualityLevel = QualitySettings.GetQualityLevel();
    }

    /// <summary>
    /// Rounding to hundredths keeps float error from building up over repeated steps: 0.8 plus 0.05
    /// is stored as 0.85 even if the sum falls slightly short.
    /// </summary>
    private static void StepScale(float step) => Post?.SetRenderScale(Round(QualitySettings.Pipeline.RenderScale + step, 100));

    /// <summary>
    /// When Post is null the argument is not evaluated either, so the inner read is reached only
    /// with a live controller; the other toggles work the same way.
    /// </summary>
    private static void ToggleBloom() => Post?.SetBloom(!Post.GetBloom());

    private static void ToggleMotionBlur() => Post?.SetMotionBlur(!Post.GetMotionBlur());

    private static void ToggleVignette() => Post?.SetVignette(!Post.GetVignette());

    private static void ToggleTonemapping() => Post?.SetTonemapping(!Post.GetTonemapping());

    private void Bind(string path, Action onUp)
    {
        if (Transform.Find(path)?.GetComponent<CustomButton>() is { } button)
        {
            button.onUp = onUp;
        }
    }

    private void SetValue(string rowPath, string text)
    {
        // The value text sits in the row's "ButtonSelect" child; a row without one is skipped.
        if (Transform.Find(rowPath + "/ButtonSelect")?.GetComponent<Label>() is { } label)
        {
            label.Text = text;
        }
    }

    private static string OnOff(bool on) => Translate(on ? "开" : "关");

    private static string Translate(string text) => DataService.Instance?.GetLanguage(text) ?? text;
}
