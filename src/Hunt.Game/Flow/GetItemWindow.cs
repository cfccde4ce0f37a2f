using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;
using Hunt.Game.Hud;

namespace Hunt.Game.Flow;

/// <summary>
/// The reward items window of a won mission: the mission's reward items and the kill drops, each
/// line put into the storage box as it is listed. The settlement that follows writes the box.
/// </summary>
public class GetItemWindow : Component
{
    public const string TitleTemplate = "GetItemTitle";
    public const string LineTemplate = "GetPropAtEnd";
    public const string MissionTitle = "完成任务奖励";
    public const string MonsterTitle = "消灭怪物奖励";
    public const string BodyTitle = "部位破坏奖励";

    public Transform? m_MissionContent;
    public Transform? m_MonsterContent;

    /// <summary>Lists the current mission's rewards and puts them into the box; called only after a success.</summary>
    public virtual void Init()
    {
        Clear(m_MissionContent);
        Clear(m_MonsterContent);
        var game = GameController.Instance.IsAlive() ? GameController.Instance : null;
        if (game?.m_CurrentMissionData is not { } mission)
        {
            Log.Error("GetItem:无关卡数据");
            return;
        }
        if (mission.PropIds.Length > 0)
        {
            AddTitle(m_MissionContent, MissionTitle);
            for (int i = 0; i < mission.PropIds.Length; i++)
            {
                AddLine(m_MissionContent, mission.PropIds[i], mission.PropCounts.ElementAtOrDefault(i));
            }
        }
        AddSection(MonsterTitle, game.m_CurrentMissionMonsterProps);
        AddSection(BodyTitle, game.m_CurrentMissionDestroyMonsterBodyProps);
    }

    private void AddSection(string title, Dictionary<int, int> props)
    {
        if (props.Count == 0)
        {
            return;
        }
        // Each heading stands over its own column: the drops are listed beside the mission's rewards.
        AddTitle(m_MonsterContent, title);
        foreach (var (id, count) in props)
        {
            AddLine(m_MonsterContent, id, count);
        }
    }

    private static void AddTitle(Transform? content, string source)
    {
        if (Take(TitleTemplate, content) is { } title && title.Transform.Find("Name")?.GetComponent<Label>() is { } name)
        {
            name.Text = DataService.Instance?.GetLanguage(source) ?? source;
        }
    }

    private static void AddLine(Transform? content, int id, int count)
    {
        SaveDataManager.Instance?.m_PropSaveData.AddProps(id, count);
        if (Take(LineTemplate, content) is not { } line || DataService.Instance is not { } data || !data.m_PropData.TryGetValue(id, out var row))
        {
            return;
        }
        if (line.Transform.Find("Name")?.GetComponent<Label>() is { } name)
        {
            name.Text = data.GetLanguage(row.NameId);
        }
        if (line.Transform.Find("Content")?.GetComponent<Label>() is { } text)
        {
            text.Text = "X" + count;
        }
        if (line.Transform.Find("Icon")?.GetComponent<Image>() is { } icon)
        {
            if (HudPanels.Picture(row.Icon) is { } picture)
            {
                icon.Sprite = picture;
            }
            icon.Color = UICommon.StringToColor("#" + row.Color);
        }
    }

    // A pooled window may come back with the lines of an earlier mission.
    private static void Clear(Transform? content)
    {
        if (content is null)
        {
            return;
        }
        for (int i = content.ChildCount - 1; i >= 0; i--)
        {
            var line = content.GetChild(i).GameObject;
            UIServices.Current.Give(line, line.Name);
        }
    }

    private static GameObject? Take(string templateName, Transform? parent)
    {
        if (parent is null || UIServices.Current.GetGameObject("ui", templateName) is not { } template)
        {
            return null;
        }
        return UIServices.Current.Take(templateName, template, parent, true);
    }
}
