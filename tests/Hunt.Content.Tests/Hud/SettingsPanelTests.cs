/*
 * Runs the settings panel inside a live city and checks what its tabs show, what reaches disk and
 * what the graphics rows apply. xUnit builds a new instance for each test case, so the harness
 * field is ready before a test touches the static managers, and Dispose ends it afterwards. Tests
 * open the panel through Open, press buttons by calling their handlers directly, and step the
 * engine where a result needs frames. The graphics test compares two Applied snapshots, one from
 * before and one from after the record and scene are loaded again.
 */
using Hunt.Content.Tests.City;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.City;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;
using Hunt.Game.Flow;
using Hunt.Game.Hud;

namespace Hunt.Content.Tests.Hud;

/// <summary>The settings panel in the shipped city: its tabs, what leaving them saves, and the graphics rows.</summary>
public sealed class SettingsPanelTests : IDisposable
{
    private readonly CityHarness m_City = new();

    public void Dispose() => m_City.Dispose();

    private static QualitySettingSaveData Record => SaveDataManager.Instance!.m_QualitySettingSaveData;

    [Fact]
    public void OpeningShowsTheMissionTabHidesTheHudAndClosingFromGraphicsWritesTheRecordAndGivesAllBack()
    {
        var panel = Open();
        Assert.Equal("Mission", panel.m_Title!.Text);
        Assert.False(UIManager.Base!.m_ChildUI[UIType.SceneInfoBar].ActiveSelf);
        Assert.False(SceneInteractionBase.m_CanUse);
        var info = panel.Transform.Find(SettingMainWindow.MissionWindowName)!.GetComponent<MissionInfoWindow>()!;
        // With no mission taken the tab falls back to the NoMissionTitle text. The money row is
        // hidden through the label's parent, so the check is on that parent and not on the label.
        Assert.Equal(DataService.Instance!.GetLanguage(MissionInfoWindow.NoMissionTitle), info.m_MissionTitle!.Text);
        Assert.False(info.m_ExitMissionButton!.GameObject.ActiveSelf);
        Assert.False(info.m_MissionMoney!.Transform.Parent!.GameObject.ActiveSelf);

        panel.OpenQualitySetting();
        panel.OpenQualitySetting();
        Assert.Equal(SettingType.Graphics, panel.m_LastSetting);
        var file = Path.Combine(m_City.SaveFolder, nameof(QualitySettingSaveData) + ".io");
        // For a file that doesn't exist this call returns a fixed early date instead of throwing,
        // so the comparison after Back also holds when the record is written for the first time.
        var before = File.GetLastWriteTimeUtc(file);
        panel.Transform.Find("Back")!.GetComponent<CustomButton>()!.onUp();
        m_City.Step(2);

        Assert.NotEqual(before, File.GetLastWriteTimeUtc(file));
        Assert.Equal(SettingType.Mission, panel.m_CurrentSetting);
        Assert.True(UIManager.Base.m_ChildUI[UIType.SceneInfoBar].ActiveSelf);
        Assert.True(SceneInteractionBase.m_CanUse);
    }

    [Fact]
    public void TheMissionTabShowsTheTakenMissionAndItsExitDropsIt()
    {
        var data = DataService.Instance!;
        Hunt.Game.Net.Rooms.NetClientService.Session.AddMissionUUID(1001);
        var panel = Open();
        var info = panel.Transform.Find(SettingMainWindow.MissionWindowName)!.GetComponent<MissionInfoWindow>()!;
        var mission = data.m_MissionData[1001];
        Assert.Equal(data.GetLanguage(mission.NameId), info.m_MissionTitle!.Text);
        Assert.Equal(mission.Money.ToString(), info.m_MissionMoney!.Text);
        Assert.False(info.m_MissionProgress!.Transform.Parent!.GameObject.ActiveSelf);
        Assert.Equal(data.GetLanguage(MissionInfoWindow.NoMapTitle), info.m_MapTitle!.Text);

        // Exit alone drops nothing: the mission stays set until OK is pressed on the latest tip.
        // The tip is looked up again for the second OK, after which the panel must be closed.
        info.m_ExitMissionButton!.onUp();
        Assert.NotNull(GameController.Instance!.m_CurrentMissionData);
        CityTips.Last().m_OKButton!.onUp();
        Assert.Null(GameController.Instance!.m_CurrentMissionData);
        CityTips.Last().m_OKButton!.onUp();
        Assert.False(panel.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Presses count from the value the row starts with, so the expected texts depend on it: one
    /// Left on anti-aliasing must give Off, three Rights X8.
    /// </summary>
    [Theory]
    [InlineData("1/AntiAliasingButton", "Right", 3, "X8")]
    [InlineData("1/AntiAliasingButton", "Left", 1, "Off")]
    [InlineData("1/ResolutionScalingButton", "Right", 2, "0.65")]
    [InlineData("1/ResolutionScalingButton", "Left", 1, "0.5")]
    [InlineData("1/BloomButton", "Left", 1, "Off")]
    [InlineData("1/VignetteButton", "Right", 2, "On")]
    [InlineData("1/MotionBlurButton", "Right", 1, "On")]
    [InlineData("1/QuatilyLevelButton", "Right", 1, "High")]
    [InlineData("1/QuatilyLevelButton", "Right", 5, "Very high")]
    public void AGraphicsRowStepsTakesEffectAndSurvivesARestart(string row, string arrow, int presses, string shown)
    {
        var panel = Open();
        panel.OpenQualitySetting();
        m_City.Step(2);
        var tab = panel.Transform.Find(SettingMainWindow.QualityWindowName)!;
        var node = tab.Find(row)!;
        node.GetComponent<CustomButton>()!.onDown();
        Assert.True(tab.Find("SelectIcon")!.GameObject.ActiveSelf);
        for (int i = 0; i < presses; i++)
        {
            node.Find(arrow)!.GetComponent<CustomButton>()!.onUp();
        }
        Assert.Equal(shown, node.Find("ButtonSelect")!.GetComponent<Label>()!.Text);
        var applied = Applied();
        // Moving to another tab is what has to save the graphics record, so the snapshot is taken
        // before it.
        panel.OpenMissionInfo();

        // A blank record replaces the one in memory, so the values compared at the end can only
        // come from the saved file.
        SaveDataManager.Instance!.m_QualitySettingSaveData = new QualitySettingSaveData();
        SaveDataManager.Instance.LoadQualitySettingData();
        // Loading the city again stands for the restart. Applied looks up PostController.Instance
        // on each call, so it must wait until the scene has loaded and run a few frames.
        LoadingService.Instance!.LoadScene("City_1", SceneIds.None);
        m_City.WaitFor("City_1");
        m_City.Step(5);
        Assert.Equal(applied, Applied());
    }

    /// <summary>
    /// The result is a value tuple, so one Assert.Equal compares all seven settings and also
    /// catches one that the pressed row doesn't own.
    /// </summary>
    private static (int Level, float Scale, bool Bloom, bool Blur, bool Vignette, int Samples, bool Tone) Applied()
    {
        var post = PostController.Instance!;
        return (QualitySettings.GetQualityLevel(), QualitySettings.Pipeline.RenderScale, post.GetBloom(), post.GetMotionBlur(), post.GetVignette(),
            post.GetAntiAliasing(), post.GetTonemapping());
    }

    private SettingMainWindow Open()
    {
        UIManager.Base!.OpenSettingPanel();
        m_City.Step(3);
        return UIManager.Base.m_ChildUI[UIType.SettingPanel].GetComponent<SettingMainWindow>()!;
    }
}
