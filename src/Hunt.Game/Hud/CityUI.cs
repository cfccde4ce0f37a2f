using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core;
using Hunt.Game.Data;

namespace Hunt.Game.Hud;

/// <summary>
/// Stand-in for the city's UI root until the HUD subsystem lands: the city's title line and its
/// two map views.
/// </summary>
public class CityUI : UIManagerSeam
{
    public static CityUI? Instance { get; private set; }

    public Label? m_Title;

    protected override void Awake()
    {
        Instance = this;
        base.Awake();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
        base.OnDestroy();
    }

    public override void Init()
    {
        var service = DataService.Instance;
        string title = service is not null && service.m_MapData.TryGetValue(MapDataSubJson.CityMapId, out var city)
            ? service.GetLanguage(city.NameId)
            : "";
        m_Title = AddLabel("SceneInfoBar", title, new Vector2(0.3f, 0.9f), new Vector2(0.7f, 1f), 44);
        m_SmallMap = AddMap("SmallMap");
        m_BigMap = AddMap("BigMap");
        m_BigMap.GameObject.SetActive(false);
    }
}
