using Hunt.Game.Characters;

namespace Hunt.Game.World;

/// <summary>The map as the hunters' rebirth and room entry reach it.</summary>
public partial class MapController : IHunterMap
{
    void IHunterMap.ShowStartRoom()
    {
        if (m_Rooms.Count > 0)
        {
            m_Rooms[0].ShowRoom(true);
        }
    }
}
