using Hunt.Engine;
using Hunt.Game.Characters;

namespace Hunt.Game.World;

/// <summary>The actor registry of a city or mission scene, as far as the UI framework uses it: the local player and hiding the monsters.</summary>
public class ActorController : Component
{
    public static ActorController? Instance { get; private set; }

    public Character? m_Player;
    public List<Character> m_Characters = [];
    public List<GameObject> m_Monsters = [];

    /// <summary>Deactivates every registered monster.</summary>
    public void HideAllMonster()
    {
        foreach (var monster in m_Monsters)
        {
            if (monster.IsAlive())
            {
                monster.SetActive(false);
            }
        }
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
