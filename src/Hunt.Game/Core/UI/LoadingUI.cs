using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Data;

namespace Hunt.Game.Core.UI;

/// <summary>
/// The full-screen loading overlay, kept across scene loads: a fade mask, a loading picture, an
/// information line and a progress bar. Scene loads hold a run with <see cref="StartImage"/> or
/// <see cref="StartNull"/> and release it with <see cref="EndImage"/> or <see cref="EndNull"/>;
/// other code runs a step behind a plain black fade with <see cref="UseLoadingUI"/>, and those
/// steps are served one after another in the order asked. The data and bundle services drive the
/// progress bar during start-up.
/// </summary>
public class LoadingUI : Component, ILoadingOverlay
{
    public const string TemplateName = "LoadingUI";

    public static LoadingUI? Instance { get => PerEngine<LoadingUI>.Value; private set => PerEngine<LoadingUI>.Value = value; }

    public Label? m_ProgressInfo;
    public Image? m_ProgressImg;
    public List<Sprite> m_BackGroundImages = [];
    public Image? m_Mask;
    public Image? m_BackGround;
    public float m_Speed = 3f;
    public bool m_Flag;
    public bool m_ColorChange;
    public Color m_Color = Color.Black;
    public bool m_AutoMask;
    public bool m_UseImage;
    public bool m_LoadingEvent;
    public Action m_EndEvent = static () => { };

    private readonly Queue<Action> m_Waiting = new();
    private float m_Alpha;
    private bool m_CallbackRun;

    bool ILoadingOverlay.m_ColorChange => m_ColorChange;

    bool ILoadingOverlay.m_Flag => m_Flag;

    /// <summary>Makes the overlay from its template of bundle "ui"; the boot cannot go on without it.</summary>
    public static LoadingUI Create() =>
        UIServices.Current.GetGameObject("ui", TemplateName) is { } template && GameObject.Instantiate(template).GetComponent<LoadingUI>() is { } overlay
            ? overlay
            : throw new InvalidOperationException($"UI template \"{TemplateName}\" is missing or has no overlay");

    /// <summary>The mask's current alpha.</summary>
    public float MaskAlpha => m_Alpha;

    /// <summary>Steps asked for behind the overlay that have not run yet, the current one included.</summary>
    public int PendingCount => m_Waiting.Count + (m_LoadingEvent ? 1 : 0);

    /// <summary>Begins a held run with a loading picture: −1 black, −2 a random one, n the picture at n.</summary>
    public void StartImage(int imageIndex)
    {
        if (m_Flag)
        {
            m_CallbackRun = false;
            return;
        }
        m_UseImage = true;
        SetPicturePanel(false);
        m_AutoMask = false;
        m_Alpha = 0f;
        m_Flag = true;
        m_ColorChange = false;
        if (m_BackGround is not null)
        {
            m_BackGround.Color = Color.White;
            var index = imageIndex == -2 && m_BackGroundImages.Count > 0 ? GameRandom.Cosmetic.Range(0, m_BackGroundImages.Count) : imageIndex;
            if (index >= 0 && index < m_BackGroundImages.Count)
            {
                m_BackGround.Sprite = m_BackGroundImages[index];
            }
            else
            {
                m_BackGround.Color = Color.Black;
                m_BackGround.Sprite = null;
            }
        }
        ShowOverlay();
    }

    /// <summary>Begins a held run behind a plain black fade.</summary>
    public void StartNull()
    {
        if (m_Flag)
        {
            m_CallbackRun = false;
            return;
        }
        m_UseImage = false;
        SetPicturePanel(false);
        if (m_BackGround is not null)
        {
            m_BackGround.Sprite = null;
        }
        m_AutoMask = false;
        m_Alpha = 0f;
        m_Flag = true;
        m_ColorChange = false;
        ShowOverlay();
    }

    /// <summary>Releases the held run; its load is over, so the progress line goes with it.</summary>
    public void EndImage() => Release();

    public void EndNull() => Release();

    /// <summary>
    /// Runs <paramref name="end"/> behind a plain black fade, in the frame the screen is covered, and
    /// fades out once no further step waits. A step asked for while another waits runs after it.
    /// </summary>
    public bool UseLoadingUI(Action end)
    {
        ArgumentNullException.ThrowIfNull(end);
        m_Waiting.Enqueue(end);
        if (!m_LoadingEvent)
        {
            BeginNextStep();
        }
        return true;
    }

    /// <summary>Shows <paramref name="info"/> (hides the line when empty) and empties the bar.</summary>
    public void ResetProgress(string info)
    {
        if (m_ProgressInfo is not null)
        {
            m_ProgressInfo.Text = info;
            m_ProgressInfo.GameObject.SetActive(info.Length > 0);
        }
        SetProgress(0f);
    }

    /// <summary>
    /// Sets the bar's fill. A full bar hides, except while a run is held: there the next step of the
    /// load follows, and a bar that vanished would leave its label over a black screen.
    /// </summary>
    public void SetProgress(float progress)
    {
        if (m_ProgressImg is null)
        {
            return;
        }
        m_ProgressImg.FillAmount = progress;
        SetShown(m_ProgressImg.GameObject, progress < 1f || m_Flag);
    }

    private void Release()
    {
        m_Flag = false;
        if (m_ProgressInfo is not null)
        {
            SetShown(m_ProgressInfo.GameObject, false);
        }
        if (m_ProgressImg is not null)
        {
            SetShown(m_ProgressImg.GameObject, false);
        }
    }

    private static void SetShown(GameObject node, bool shown)
    {
        if (node.ActiveSelf != shown)
        {
            node.SetActive(shown);
        }
    }

    protected override void Awake()
    {
        Instance = this;
        if (Transform.Parent is null)
        {
            GameObject.DontDestroyOnLoad(GameObject);
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    protected override void Update()
    {
        var d = Time.DeltaTime * m_Speed;
        if (m_UseImage)
        {
            StepPicture(d);
        }
        else
        {
            StepPlain(d);
        }
        if (m_Mask is not null)
        {
            m_Mask.Color = m_Color.WithAlpha(m_Alpha);
        }
        if (m_LoadingEvent && m_ColorChange && GameObject.ActiveSelf)
        {
            RunStep();
        }
    }

    private void StepPicture(float d)
    {
        if (!m_ColorChange)
        {
            if (!m_AutoMask)
            {
                m_Alpha += d;
                if (m_Alpha >= 1f)
                {
                    m_Alpha = 1f;
                    SetPicturePanel(true);
                    m_AutoMask = true;
                }
            }
            else
            {
                m_Alpha -= d;
                if (m_Alpha <= 0f)
                {
                    m_Alpha = 0f;
                    m_ColorChange = true;
                }
            }
        }
        else if (!m_Flag)
        {
            if (m_AutoMask)
            {
                m_Alpha += d;
                if (m_Alpha >= 1f)
                {
                    m_Alpha = 1f;
                    SetPicturePanel(false);
                    m_AutoMask = false;
                }
            }
            else
            {
                m_Alpha -= d;
                if (m_Alpha <= 0f)
                {
                    m_Alpha = 0f;
                    HideOverlay();
                }
            }
        }
    }

    private void StepPlain(float d)
    {
        if (m_Flag)
        {
            if (!m_ColorChange)
            {
                Rise(d);
            }
            return;
        }
        if (m_Alpha <= 0f)
        {
            HideOverlay();
        }
        else if (m_ColorChange)
        {
            m_Alpha = Math.Max(0f, m_Alpha - d);
        }
        else
        {
            Rise(d);
        }
    }

    private void Rise(float d)
    {
        m_Alpha += d;
        if (m_Alpha >= 1f)
        {
            m_Alpha = 1f;
            m_ColorChange = true;
        }
    }

    private void BeginNextStep()
    {
        m_EndEvent = m_Waiting.Dequeue();
        m_LoadingEvent = true;
        if (!m_Flag)
        {
            StartNull();
            m_CallbackRun = true;
        }
    }

    // The waiting step runs; the next one, if any, runs in the next covered frame, else the run ends.
    private void RunStep()
    {
        var step = m_EndEvent;
        m_EndEvent = static () => { };
        m_LoadingEvent = false;
        try
        {
            step();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "LoadingUI step");
        }
        if (m_LoadingEvent)
        {
            return;
        }
        if (m_Waiting.Count > 0)
        {
            BeginNextStep();
            return;
        }
        if (m_CallbackRun)
        {
            m_CallbackRun = false;
            m_Flag = false;
        }
    }

    private void SetPicturePanel(bool shown)
    {
        var panel = m_BackGround?.Transform.Parent?.GameObject;
        if (panel is not null && panel.ActiveSelf != shown)
        {
            panel.SetActive(shown);
        }
    }

    private void ShowOverlay()
    {
        if (m_Mask is not null)
        {
            m_Mask.Color = m_Color.WithAlpha(m_Alpha);
        }
        GameObject.SetActive(true);
    }

    private void HideOverlay()
    {
        m_Alpha = 0f;
        GameObject.SetActive(false);
    }
}
