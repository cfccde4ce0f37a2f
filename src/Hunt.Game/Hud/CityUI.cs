using System.Numerics;
using Hunt.Engine.UI;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;

namespace Hunt.Game.Hud;

/// <summary>
/// Stand-in for the city's UI root until the HUD subsystem lands: the city's title line as the
/// scene info bar and its two map views.
/// </summary>
public class CityUI : UIManager
{
    public static CityUI? Instance { get; private set; }

    public Label? m_Title;

    public override void Setup()
    {
        Instance = this;
        base.Setup();
    }

    public override void InitBase()
    {
        base.InitBase();
        var service = DataService.Instance;
        string title = service is not null && service.m_MapData.TryGetValue(MapDataSubJson.CityMapId, out var city)
            ? service.GetLanguage(city.NameId)
            : "";
        m_Title = HudNodes.Label(Transform, "TitleMask", title, new Vector2(0.3f, 0.9f), new Vector2(0.7f, 1f), 44);
        RegisterChild(UIType.SceneInfoBar, m_Title.GameObject);
        m_SmallMap = HudNodes.Map(Transform, "SmallMap");
        RegisterChild(UIType.SmallMap, m_SmallMap.GameObject);
        m_BigMap = HudNodes.Map(Transform, "BigMap");
        RegisterChild(UIType.BigMap, m_BigMap.GameObject);
        m_BigMap.GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
