using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Characters;
using Hunt.Game.Core;
using Hunt.Game.Data;

namespace Hunt.Game.World;

/// <summary>
/// The actor registry on "OnGame": spawns the hunter from its template and the monsters from the
/// bundle "monster" (pooled), registers them, hides and shows them. Rebirth, waves, room hiding and
/// battle music come with the monster placement.
/// </summary>
public class ActorController : Component
{
    private readonly Dictionary<Character, bool> m_HiddenStates = [];

    public static ActorController? Instance { get; private set; }

    public Character? m_Player;
    public List<Character> m_Characters = [];
    public List<Monster> m_Monsters = [];
    public List<MonsterBirthInfo> m_MonsterInfos = [];
    public List<MonsterBirthInfo> m_DeathMonsters = [];
    public int m_GameSpawnMonsterCount;

    /// <summary>Seconds between room-hiding checks.</summary>
    public const float RoomHideInterval = 1f;

    private float m_RoomHideTime;

    protected override void Awake() => Instance = this;

    /// <summary>Room hiding about once a second, except in the guard and occupation missions, whose waves roam the whole map.</summary>
    protected override void Update()
    {
        m_RoomHideTime += Time.DeltaTime;
        if (m_RoomHideTime < RoomHideInterval)
        {
            return;
        }
        m_RoomHideTime = 0f;
        int type = GameController.Instance?.m_CurrentMissionData?.TypeId ?? 0;
        if (type is not (Data.MissionKind.GuardMission or Data.MissionKind.OccupyMission) && MapController.Instance is { m_InitMap: true } map)
        {
            map.CheckAndHideMoreRoom(true);
        }
    }

    public void HideMonsterForRoom(Monster monster)
    {
        if (monster.IsAlive())
        {
            monster.GameObject.SetActive(false);
        }
    }

    public void ShowMonsterForRoom(Monster monster)
    {
        if (monster.IsAlive())
        {
            monster.GameObject.SetActive(true);
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>The hunter of the character row, from the bundle "character", at the map's birth point.</summary>
    public Character SpawnCharacter(int characterId, CharacterType type)
    {
        var row = DataService.Instance?.m_CharacterBaseData.GetValueOrDefault(characterId)?.Clone() ?? new CharacterBaseSubJson { Id = characterId };
        var birth = MapController.Instance?.m_BirthPoint?.Position ?? Vector3.Zero;
        var character = CharacterTemplate.Spawn(row, type, Transform, birth);
        m_Characters.Add(character);
        if (type == CharacterType.Player)
        {
            m_Player = character;
        }
        SeamLog.Record("ActorController.SpawnCharacter");
        return character;
    }

    /// <summary>A mirrored hunter leaves: its map icon goes, it leaves the list and its object is destroyed.</summary>
    public void DestroyCharacter(Character character)
    {
        character.RemoveMapIcon();
        m_Characters.Remove(character);
        m_HiddenStates.Remove(character);
        if (m_Player == character)
        {
            m_Player = null;
        }
        GameObject.Destroy(character.GameObject);
    }

    public void HideAllCharacter()
    {
        foreach (var character in m_Characters.Where(c => c.IsAlive()))
        {
            m_HiddenStates[character] = character.GameObject.ActiveSelf;
            character.GameObject.SetActive(false);
        }
    }

    public void ShowHideCharacter()
    {
        foreach (var (character, active) in m_HiddenStates)
        {
            if (character.IsAlive())
            {
                character.GameObject.SetActive(active);
            }
        }
        m_HiddenStates.Clear();
    }

    /// <summary>Deactivates every registered monster.</summary>
    public void HideAllMonster()
    {
        foreach (var monster in m_Monsters.Where(m => m.IsAlive()))
        {
            monster.GameObject.SetActive(false);
        }
        SeamLog.Record("ActorController.HideAllMonster");
    }

    /// <summary>A monster of the row from the pool, configured and registered with its birth record.</summary>
    public Monster? SpawnMonster(int id, Vector3 position)
    {
        if (DataService.Instance?.m_MonsterBaseData.GetValueOrDefault(id)?.Clone() is not { } row)
        {
            Log.Error("怪物不存在: " + id);
            return null;
        }
        if (MonsterTemplate.Get(row.ModelName) is not { } template)
        {
            Log.Error("怪物模型不存在: " + row.ModelName);
            return null;
        }
        var obj = PoolBase.Instance.Instantiate(row.ModelName, template, position, Quaternion.Identity, true);
        var monster = obj.GetComponent<Monster>()!;
        monster.m_MonsterData = row;
        monster.Init();
        if (!m_Monsters.Contains(monster))
        {
            m_Monsters.Add(monster);
            m_MonsterInfos.Add(new MonsterBirthInfo(id, position));
        }
        m_GameSpawnMonsterCount++;
        return monster;
    }

    /// <summary>The monster leaves: icons off, birth record to the death list, the body sinks for 5 s and goes back to the pool.</summary>
    public void DestroyMonster(Monster monster)
    {
        try
        {
            monster.RemoveMapIcon();
            int index = m_Monsters.IndexOf(monster);
            if (index >= 0)
            {
                var info = m_MonsterInfos[index];
                info.m_Entity = monster.m_Entity;
                info.m_DeathTime = Time.Seconds;
                m_DeathMonsters.Add(info);
                m_MonsterInfos.RemoveAt(index);
                m_Monsters.RemoveAt(index);
            }
            var body = monster.Transform;
            string name = monster.m_MonsterData.ModelName;
            Core.Timer.Instance.AddCallback(() =>
            {
                if (body.IsAlive())
                {
                    body.Position -= Vectors.Up * Time.DeltaTime;
                }
            }, 0f, () =>
            {
                if (body.IsAlive())
                {
                    PoolBase.Instance.Destroy(body.GameObject, name);
                }
            }, SinkSeconds);
        }
        catch (Exception e)
        {
            Log.Warning("DestroyMonster: " + e.Message);
        }
    }

    public const float SinkSeconds = 5f;

    public int GetLifeMonster() => m_Monsters.Count(m => m.IsAlive() && !m.m_IsDie);
}
