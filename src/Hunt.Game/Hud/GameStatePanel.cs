using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;
using Hunt.Game.Net.Rooms;
using Hunt.Game.World;
using Hunt.Game.World.Objectives;

namespace Hunt.Game.Hud;

/// <summary>
/// The objective status panel of a mission HUD: the information line with its countdown (the
/// defence waves), the guard target's health, and the occupation contest: a row and a floating
/// marker per zone, the readout of the zone the player stands in and the two overall bars, whose
/// filling decides an occupation mission. The guard target, the zones and the wave spawner write it.
/// </summary>
public class GameStatePanel : Component, IObjectivePanel
{
    public const string ContestedText = "争夺中";
    public const string OccupyingText = "占领中";
    public const float FillPerSecond = 0.01f;
    public const float MarkerScale = 1.5f;

    private static readonly SceneInstance<GameStatePanel> s_instance = new();

    /// <summary>The live panel; one of a scene that has gone reads as none.</summary>
    public static GameStatePanel? Instance => s_instance.Live;

    public GameObject? m_GameInfoParent;
    public Label? m_Timer;
    public Label? m_Info;
    public GameObject? m_GuardHealthyParent;
    public ValuesUI? m_HealthyConstUI;
    public ValuesUI? m_HealthyUI;
    public Label? m_HealthyText;
    public GameObject? m_OccupyInfoParent;
    public GameObject? m_CurrentOccupyProgressParent;
    public Label? m_CurrentOccupyText;
    public string[] m_CurrentOccupyTexts = ["", ""];
    public Label? m_CurrentOccupyProgress;
    public ValuesUI? m_OccupyCharacterUI;
    public ValuesUI? m_OccupyMonsterUI;
    public List<ValuesUI> m_OccupyInfos = [];
    public Dictionary<OccupyCheck, ValuesUI> m_OccupyInfoDics = [];
    public Dictionary<OccupyCheck, Label?> m_OccupyTextDics = [];
    public Dictionary<OccupyCheck, ValuesUI> m_OccupyTargetDics = [];
    public Dictionary<OccupyCheck, Label?> m_OccupyTargetTextDics = [];
    public bool m_OccupyEnd;
    public bool m_IsPlayerOccupy;

    GameObject? IObjectivePanel.GuardHealthyParent => m_GuardHealthyParent;

    GameObject? IObjectivePanel.GuardHealthyWidget => m_HealthyUI?.GameObject;

    GameObject? IObjectivePanel.OccupyInfoParent => m_OccupyInfoParent;

    protected override void Awake()
    {
        s_instance.Set(this);
        Registered<IObjectivePanel>.Register(this);
        var data = DataService.Instance;
        m_CurrentOccupyTexts = [data?.GetLanguage(ContestedText) ?? ContestedText, data?.GetLanguage(OccupyingText) ?? OccupyingText];
    }

    protected override void LateUpdate()
    {
        if (m_CurrentOccupyProgressParent is { } readout && readout.ActiveSelf != m_IsPlayerOccupy)
        {
            readout.SetActive(m_IsPlayerOccupy);
        }
        m_IsPlayerOccupy = false;
    }

    public void SetGameInfoActive(bool flag) => m_GameInfoParent?.SetActive(flag);

    public bool GetGameInfoActive() => m_GameInfoParent is { ActiveSelf: true };

    public void SetInfo(string text)
    {
        if (m_Info is not null)
        {
            m_Info.Text = text;
        }
    }

    public void SetTimer(string text)
    {
        if (m_Timer is not null)
        {
            m_Timer.Text = text;
        }
    }

    public void SetGuardHealthy(float current, float max)
    {
        if (m_HealthyText is not null)
        {
            m_HealthyText.Text = current.ToString("0") + "/" + max.ToString("0");
        }
        float fill = max > 0f ? current / max : 0f;
        Fill(m_HealthyUI, fill);
        Fill(m_HealthyConstUI, fill);
    }

    /// <summary>
    /// Gives a zone the next free row and a floating copy of it as its marker; a zone beyond the
    /// template's rows gets neither (logged) and is left out of the rows, not of the contest.
    /// </summary>
    public GameObject? InitOccupyPoint(OccupyCheck occupy)
    {
        Fill(m_OccupyCharacterUI, 0f);
        Fill(m_OccupyMonsterUI, 0f);
        int n = m_OccupyInfoDics.Count;
        if (n >= m_OccupyInfos.Count)
        {
            Log.Warning($"Occupation zone {n + 1} has no row ({m_OccupyInfos.Count} in the panel)");
            return null;
        }
        var row = m_OccupyInfos[n];
        m_OccupyInfoDics[occupy] = row;
        m_OccupyTextDics[occupy] = row.Transform.Find("Text")?.GetComponent<Label>();
        var holder = row.Transform.Parent?.Parent ?? row.Transform.Parent;
        var copy = GameObject.Instantiate(row.GameObject, holder);
        copy.Transform.LocalScale = new System.Numerics.Vector3(MarkerScale);
        m_OccupyTargetDics[occupy] = copy.GetComponent<ValuesUI>()!;
        m_OccupyTargetTextDics[occupy] = copy.Transform.Find("Text")?.GetComponent<Label>();
        copy.SetActive(false);
        row.GameObject.SetActive(true);
        SetCurrentOccupyProgress(occupy, 0f, 0, false);
        return copy;
    }

    public void SetCurrentOccupyProgress(OccupyCheck occupy, float progress, int info, bool isPlayer)
    {
        float p = MathF.Abs(progress);
        Fill(m_OccupyInfoDics.GetValueOrDefault(occupy), p);
        Fill(m_OccupyTargetDics.GetValueOrDefault(occupy), p);
        if (!isPlayer)
        {
            return;
        }
        if (m_CurrentOccupyText is not null)
        {
            m_CurrentOccupyText.Text = m_CurrentOccupyTexts[Math.Clamp(info, 0, m_CurrentOccupyTexts.Length - 1)];
        }
        if (m_CurrentOccupyProgress is not null)
        {
            m_CurrentOccupyProgress.Text = (p * 100f).ToString("0") + "%";
        }
        m_IsPlayerOccupy = true;
    }

    public void SetCurrentOccupyColor(OccupyCheck occupy, Color color)
    {
        Tint(m_OccupyTextDics.GetValueOrDefault(occupy), m_OccupyInfoDics.GetValueOrDefault(occupy), color);
        Tint(m_OccupyTargetTextDics.GetValueOrDefault(occupy), m_OccupyTargetDics.GetValueOrDefault(occupy), color);
    }

    /// <summary>
    /// Feeds the side that holds a zone: holding every zone fills that side's bar in 100 s. The
    /// first full bar decides the mission, once.
    /// </summary>
    public void AddOccupyProgress(int type)
    {
        if (m_OccupyEnd)
        {
            return;
        }
        int zones = Math.Max(1, m_OccupyInfoDics.Count);
        float step = Time.DeltaTime * FillPerSecond / zones;
        if (type == -1)
        {
            Add(m_OccupyMonsterUI, step);
        }
        else if (type == 1)
        {
            Add(m_OccupyCharacterUI, step);
        }
        if (FillOf(m_OccupyCharacterUI) >= 1f)
        {
            m_OccupyEnd = true;
            MissionState.Current?.MissionSuccess();
        }
        else if (FillOf(m_OccupyMonsterUI) >= 1f)
        {
            m_OccupyEnd = true;
            MissionState.Current?.MissionFailure();
        }
    }

    public static float FillOf(ValuesUI? bar) => bar?.m_Current?.FillAmount ?? 0f;

    private static void Fill(ValuesUI? bar, float value)
    {
        if (bar?.m_Current is { } image)
        {
            image.FillAmount = Math.Clamp(value, 0f, 1f);
        }
    }

    private static void Add(ValuesUI? bar, float step) => Fill(bar, FillOf(bar) + step);

    private static void Tint(Label? text, ValuesUI? bar, Color color)
    {
        if (text is not null)
        {
            text.Color = color;
        }
        if (bar?.m_Current is { } image)
        {
            image.Color = color;
        }
    }
}
