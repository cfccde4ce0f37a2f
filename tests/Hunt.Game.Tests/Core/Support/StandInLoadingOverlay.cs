/*
 * Fades a black mask through a small state machine that Update advances frame by frame. m_Flag
 * asks for cover, m_ColorChange records that full cover was reached, and m_EndEvent holds the one
 * callback to run at that moment. StartImage, StartNull and UseLoadingUI raise the flag and show
 * the mask; EndImage, EndNull or the callback step in Update lower it, after which the mask fades
 * out and hides. Progress calls are independent of the fade and only touch the label and the bar.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core;

namespace Hunt.Game.Tests.Core.Support;

/// <summary>
/// The loading overlay as the headless flow tests see it: a full-screen black mask on its
/// own top canvas that fades in while a run is held (covered at full alpha) and out once released,
/// an information line and a progress bar. Every state change is kept in <see cref="m_States"/>.
/// </summary>
public sealed class StandInLoadingOverlay : Component, ILoadingOverlay
{
    /// <summary>
    /// Alpha gained or lost per second, so a full fade takes one third of a second.
    /// </summary>
    public const float Speed = 3f;

    private Image m_Mask = null!;
    private Label m_ProgressInfo = null!;
    private Image m_ProgressImg = null!;
    private float m_Alpha;
    private Action? m_EndEvent;
    private bool m_Shown;

    public List<string> m_States = [];

    /// <summary>Every progress shown, with the information line it was shown under.</summary>
    public List<(string Info, float Progress)> m_ProgressSteps = [];

    public bool m_ColorChange { get; private set; }

    public bool m_Flag { get; private set; }

    public bool m_UseImage { get; private set; }

    public string ProgressText => m_ProgressInfo.GameObject.ActiveSelf ? m_ProgressInfo.Text : "";

    public float Progress => m_ProgressImg.FillAmount;

    public bool ProgressVisible => m_ProgressImg.GameObject.ActiveSelf;

    /// <summary>Makes the overlay on an object kept across scene loads.</summary>
    public static StandInLoadingOverlay Create()
    {
        var root = new GameObject("LoadingUI");
        GameObject.DontDestroyOnLoad(root);
        return root.AddComponent<StandInLoadingOverlay>();
    }

    protected override void Awake()
    {
        var canvas = GameObject.AddComponent<Canvas>();
        canvas.SortOrder = 1000;
        m_Mask = AddNode<Image>("Mask", Vector2.Zero, Vector2.One);
        m_Mask.Color = new Color(0f, 0f, 0f, 0f);
        m_ProgressInfo = AddNode<Label>("ProgressInfo", new Vector2(0.3f, 0.1f), new Vector2(0.7f, 0.16f));
        m_ProgressInfo.Alignment = TextAnchor.MiddleCenter;
        m_ProgressInfo.Color = Color.White;
        m_ProgressImg = AddNode<Image>("ProgressImg", new Vector2(0.2f, 0.06f), new Vector2(0.8f, 0.08f));
        m_ProgressImg.Type = ImageType.Filled;
        m_ProgressImg.FillAmount = 0f;
        m_ProgressInfo.GameObject.SetActive(false);
        m_ProgressImg.GameObject.SetActive(false);
        SetShown(false);
    }

    protected override void Update()
    {
        // Only the mask's child object is deactivated when hidden, so this flag is what keeps a
        // hidden overlay from fading.
        if (!m_Shown)
        {
            return;
        }
        float d = Time.DeltaTime * Speed;
        if (m_Flag && !m_ColorChange)
        {
            m_Alpha = Math.Min(1f, m_Alpha + d);
            if (m_Alpha >= 1f)
            {
                m_ColorChange = true;
                Note("Covered");
            }
        }
        else if (!m_Flag)
        {
            // Tested before the fade below, so the frame that brings alpha to 0 still draws the
            // clear mask and the next one hides it. A run released before its first fade step is
            // hidden here without ever darkening.
            if (m_Alpha <= 0f)
            {
                SetShown(false);
                Note("Hidden");
                return;
            }
            if (m_ColorChange)
            {
                m_Alpha = Math.Max(0f, m_Alpha - d);
            }
            else
            {
                // Released before full cover: the mask keeps darkening to 1 first and fades out
                // only afterwards. Released at alpha 0.6, it climbs to 1, sets m_ColorChange and
                // then falls to 0.
                m_Alpha = Math.Min(1f, m_Alpha + d);
                m_ColorChange = m_Alpha >= 1f;
            }
        }
        m_Mask.Color = new Color(0f, 0f, 0f, m_Alpha);
        if (m_EndEvent is { } end && m_ColorChange)
        {
            // Both fields are cleared before the call, so the callback may itself queue another
            // UseLoadingUI or begin a new run. States noted by the callback therefore come before
            // "Released".
            m_EndEvent = null;
            m_Flag = false;
            end();
            Note("Released");
        }
    }

    public void StartImage(int imageIndex) => Start(true, "StartImage:" + imageIndex);

    public void StartNull() => Start(false, "StartNull");

    public void EndImage() => End("EndImage");

    public void EndNull() => End("EndNull");

    public bool UseLoadingUI(Action end)
    {
        // One callback can wait at a time; a second request gets false and changes nothing.
        if (m_EndEvent is not null)
        {
            return false;
        }
        m_UseImage = false;
        m_Flag = true;
        // m_Alpha is left as it is, unlike in Start, so a request made during a fade-out darkens
        // from the current value.
        m_ColorChange = false;
        m_EndEvent = end;
        SetShown(true);
        Note("UseLoadingUI");
        return true;
    }

    public void ResetProgress(string text)
    {
        // The text is set before SetProgress, which records the label's text with the fraction;
        // the zero step is thus stored under the new line.
        m_ProgressInfo.Text = text;
        m_ProgressInfo.GameObject.SetActive(text.Length > 0);
        SetProgress(0f);
        Note("ResetProgress:" + text);
    }

    public void SetProgress(float fraction)
    {
        m_ProgressImg.FillAmount = fraction;
        m_ProgressSteps.Add((m_ProgressInfo.Text, fraction));
        // The bar is hidden at 1 or above and comes back with any lower fraction.
        m_ProgressImg.GameObject.SetActive(fraction < 1f);
    }

    private void Start(bool image, string state)
    {
        // A start during a held run is ignored and not noted, so m_States lists only starts that
        // took effect.
        if (m_Flag)
        {
            return;
        }
        m_UseImage = image;
        m_Alpha = 0f;
        m_Flag = true;
        m_ColorChange = false;
        SetShown(true);
        Note(state);
    }

    private void End(string state)
    {
        m_Flag = false;
        Note(state);
    }

    private void SetShown(bool shown)
    {
        m_Shown = shown;
        m_Mask.GameObject.SetActive(shown);
    }

    private void Note(string state) => m_States.Add(state);

    private T AddNode<T>(string name, Vector2 anchorMin, Vector2 anchorMax) where T : Component
    {
        var node = new GameObject(name);
        node.Transform.SetParent(Transform, false);
        var rect = node.AddComponent<RectTransform>();
        rect.SetAnchors(anchorMin, anchorMax, new Vector2(0.5f, 0.5f));
        // With no extra size the node spans just its anchors: the bar, from 0.2 to 0.8, takes 60%
        // of the parent's width.
        rect.SizeDelta = Vector2.Zero;
        return node.AddComponent<T>();
    }
}
