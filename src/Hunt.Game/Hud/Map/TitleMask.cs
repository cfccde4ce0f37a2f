using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Data;

namespace Hunt.Game.Hud;

/// <summary>Stand-in for the city's scene info bar until the interaction titles land: the city's name on its label.</summary>
public class TitleMask : Component
{
    public Label? m_Title;

    protected override void Awake()
    {
        m_Title ??= GetComponent<Label>();
        var service = DataService.Instance;
        if (m_Title is not null && service is not null && service.m_MapData.TryGetValue(MapDataSubJson.CityMapId, out var city))
        {
            m_Title.Text = service.GetLanguage(city.NameId);
        }
    }
}
