using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;
using Hunt.Game.Net.Rooms;

namespace Hunt.Game.Hud;

/// <summary>
/// The end countdown on the mission HUD, shown by the game controller's success: a last minute of
/// play, the one picture of the scene the end screens show, then the success sequence, once per
/// panel. Leave and occupy missions end about a tenth of a second after the picture.
/// </summary>
public class EndTimePanel : Component
{
    public const float StartTime = 59.9f;
    public const float PictureTime = 59.65f;
    public const float QuickEndTime = 0.1f;

    public List<GameObject> m_HideParent = [];
    public Label? m_Time;
    public float m_LTime = StartTime;
    public bool m_Flag;
    public Sprite? m_Sprite;
    public bool m_SetSprite;

    /// <summary>Missions that end without the waiting minute.</summary>
    public static bool EndsQuickly(int typeId) => typeId is MissionKind.LeaveMission or MissionKind.OccupyMission or MissionKind.LeaveMission2;

    /// <summary>The number shown: the whole seconds left plus one.</summary>
    public static string SecondsText(float remaining) => ((int)remaining + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void OnEnable()
    {
        m_LTime = StartTime;
        m_SetSprite = true;
        if (QuickMission())
        {
            foreach (var hide in m_HideParent)
            {
                if (hide.IsAlive())
                {
                    hide.SetActive(false);
                }
            }
        }
    }

    protected override void FixedUpdate()
    {
        if (m_LTime > PictureTime || !m_SetSprite)
        {
            return;
        }
        if (Camera.Main is { } camera)
        {
            m_Sprite = UICommon.TextureToSprite(UICommon.ScreenToTexture(camera, new UIRect(0f, 0f, Screen.Width, Screen.Height)));
        }
        m_SetSprite = false;
        if (QuickMission())
        {
            m_LTime = QuickEndTime;
        }
    }

    protected override void Update()
    {
        if (m_Flag)
        {
            return;
        }
        if (m_LTime > 0f)
        {
            m_LTime -= Time.DeltaTime;
        }
        if (m_LTime <= 0f)
        {
            m_LTime = 0f;
            m_Flag = true;
            SetText("0");
            if (MissionState.Current is { } mission)
            {
                mission.SuccessCall(m_Sprite);
            }
            return;
        }
        SetText(SecondsText(m_LTime));
    }

    private static bool QuickMission() =>
        MissionState.Current?.m_CurrentMissionData is { } mission && EndsQuickly(mission.TypeId);

    private void SetText(string text)
    {
        if (m_Time is not null)
        {
            m_Time.Text = text;
        }
    }
}
