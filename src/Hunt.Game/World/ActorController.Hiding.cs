using Hunt.Engine;

namespace Hunt.Game.World;

public partial class ActorController
{
    public Dictionary<GameObject, bool> m_HideCharacterCache = [];
    public Dictionary<GameObject, bool> m_HideMonsterCache = [];

    /// <summary>Hides every character around a camera cut or window, keeping each one's own active flag.</summary>
    public void HideAllCharacter()
    {
        foreach (var character in m_Characters)
        {
            if (character.IsAlive())
            {
                Hide(m_HideCharacterCache, character.GameObject);
            }
        }
    }

    public void ShowHideCharacter() => Restore(m_HideCharacterCache);

    /// <summary>Hides every monster, keeping each one's own active flag (a monster hidden by its room stays hidden on restore).</summary>
    public void HideAllMonster()
    {
        foreach (var monster in m_Monsters)
        {
            if (monster.IsAlive())
            {
                Hide(m_HideMonsterCache, monster.GameObject);
            }
        }
    }

    public void ShowHideMonster() => Restore(m_HideMonsterCache);

    private static void Hide(Dictionary<GameObject, bool> cache, GameObject obj)
    {
        cache[obj] = obj.ActiveSelf;
        obj.SetActive(false);
    }

    private static void Restore(Dictionary<GameObject, bool> cache)
    {
        foreach (var (obj, active) in cache)
        {
            if (obj.IsAlive())
            {
                obj.SetActive(active);
            }
        }
        cache.Clear();
    }
}
