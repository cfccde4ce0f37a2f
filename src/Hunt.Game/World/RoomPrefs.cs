using Hunt.Engine;

namespace Hunt.Game.World;

/// <summary>
/// The room templates of the current map scene by name, set by the scene's content. Each mission
/// scene carries its own catalogue (the map kits name their rooms apart) and frees its templates
/// when it unloads; the newest one is the <see cref="Instance"/>.
/// </summary>
public class RoomPrefs : Component
{
    public static RoomPrefs? Instance { get => PerEngine<RoomPrefs>.Value; private set => PerEngine<RoomPrefs>.Value = value; }

    public List<GameObject> Rooms = [];
    public List<string> RoomsNames = [];
    public Dictionary<string, GameObject> m_NameToRooms = [];

    protected override void Awake()
    {
        Instance = this;
        Index();
    }

    /// <summary>The scene's templates (and the animated doors they copy) go with the scene, so repeated missions do not pile them up.</summary>
    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
        var doors = Rooms.Where(r => r.IsAlive()).SelectMany(r => r.GetComponentsInChildren<DoorModel>(true)).Select(m => m.m_Prefab);
        foreach (var template in doors.Concat(Rooms).OfType<GameObject>().Distinct().ToList())
        {
            if (template.IsAlive() && template.IsTemplate)
            {
                GameObject.DestroyImmediate(template);
            }
        }
    }

    /// <summary>Fills the name map from the parallel lists; called again when content adds templates after creation.</summary>
    public void Index()
    {
        m_NameToRooms.Clear();
        for (int i = 0; i < Rooms.Count && i < RoomsNames.Count; i++)
        {
            m_NameToRooms[RoomsNames[i]] = Rooms[i];
        }
    }
}
