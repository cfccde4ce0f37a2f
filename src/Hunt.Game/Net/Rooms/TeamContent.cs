using Hunt.Engine;

namespace Hunt.Game.Net.Rooms;

/// <summary>Stand-in for the city team panel until the rooms subsystem lands: keeps the member rows by entity id.</summary>
public class TeamContent : Component
{
    public static TeamContent? Instance { get; private set; }

    public List<int> m_Elements = [];

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    public void SetElement(int eid)
    {
        if (!m_Elements.Contains(eid))
        {
            m_Elements.Add(eid);
        }
    }

    public void SetNull() => m_Elements.Clear();

    public void RefreshMission(int eid)
    {
    }

    public void RemoveElement(int eid) => m_Elements.Remove(eid);
}
