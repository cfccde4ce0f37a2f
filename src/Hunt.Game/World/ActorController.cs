using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Characters;
using Hunt.Game.Core;
using Hunt.Game.Data;

namespace Hunt.Game.World;

/// <summary>
/// The scene's actor registry on "OnGame": spawns the hunters from their template and the monsters
/// from the bundle "monster" (pooled), keeps them with each monster's birth record, and sees the
/// dead out. Each frame it runs the mission's room hiding, rebirth and defence waves (Mission part)
/// and the battle music (Music part); the hide caches of camera cuts are in the Hiding part. The
/// game flow, the map and the character entity spawn through it.
/// </summary>
public partial class ActorController : Component
{
    public const float SinkSeconds = 5f;

    /// <summary>Below this height a monster has fallen out of the map and is put back at its birth point.</summary>
    public const float FallenHeight = -200f;

    public static ActorController? Instance { get => PerEngine<ActorController>.Value; private set => PerEngine<ActorController>.Value = value; }

    public Character? m_Player;
    public List<Character> m_Characters = [];
    public List<Monster> m_Monsters = [];
    public List<MonsterBirthInfo> m_MonsterInfos = [];
    public List<MonsterBirthInfo> m_DeathMonsters = [];

    protected override void Awake()
    {
        Instance = this;
        Registered<IPlayerRegistry>.Register(this);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    protected override void Update()
    {
        ResetFallenMonsters();
        CheckAndHideMonster();
        CheckRebirth();
        GameSpawnMonster();
        CheckAttackState();
    }

    /// <summary>The hunter of the character row, from the bundle "character", at the map's birth point.</summary>
    public Character SpawnCharacter(int characterId, CharacterType type)
    {
        var row = DataService.Instance?.m_CharacterBaseData.GetValueOrDefault(characterId)?.Clone() ?? new CharacterBaseSubJson { Id = characterId };
        var birth = MapController.Instance?.m_BirthPoint?.Position ?? Vector3.Zero;
        var character = CharacterTemplate.Spawn(row, type, Transform, birth);
        if (!m_Characters.Contains(character))
        {
            m_Characters.Add(character);
        }
        if (type == CharacterType.Player)
        {
            m_Player = character;
        }
        return character;
    }

    public void DestroyCharacter(Character character)
    {
        try
        {
            character.RemoveMapIcon();
            m_Characters.Remove(character);
            GameObject.Destroy(character.GameObject);
        }
        catch (Exception e)
        {
            Log.Warning("DestroyCharacter: " + e.Message);
        }
    }

    /// <summary>
    /// A monster of the row from the pool, configured and registered with its birth record; one born
    /// outside every room waits hidden beside a checker until its room is found. A monster born again
    /// is given the room it was born in before (<paramref name="room"/>): a switched-off room has no
    /// bounds to find, so it waits hidden with that room's monsters until the room is shown.
    /// </summary>
    public Monster? SpawnMonster(int id, Vector3 position, RoomBase? room = null)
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
            var info = room.IsAlive() ? new MonsterBirthInfo(id, position, room) : new MonsterBirthInfo(id, position);
            m_Monsters.Add(monster);
            m_MonsterInfos.Add(info);
            if (info.m_RoomBase is { m_LastHide: true } hidden)
            {
                if (!hidden.m_Monsters.Contains(monster))
                {
                    hidden.m_Monsters.Add(monster);
                }
                obj.SetActive(false);
            }
            else if (info.m_RoomBase is null)
            {
                var checker = new GameObject(obj.Name + "_HideCheck").AddComponent<MonsterHideCheckRoomBase>();
                checker.Transform.Position = position;
                checker.m_Monster = monster;
                checker.m_MonsterInfo = info;
                obj.SetActive(false);
            }
        }
        m_GameSpawnMonsterCount++;
        return monster;
    }

    /// <summary>Random groups of the given kinds at one point: each kind with even odds, a count in [0, count].</summary>
    public List<Monster> SpawnMonsters(int[] ids, int[] count, Vector3 position)
    {
        var spawned = new List<Monster>();
        for (int i = 0; i < ids.Length && i < count.Length; i++)
        {
            if (GameRandom.Range(0, 2) == 0)
            {
                continue;
            }
            int n = GameRandom.Range(0, count[i] + 1);
            for (int k = 0; k < n; k++)
            {
                if (SpawnMonster(ids[i], position) is { } monster)
                {
                    spawned.Add(monster);
                }
            }
        }
        return spawned;
    }

    /// <summary>The monster leaves: icons off, birth record to the death list, the body sinks for 5 s and goes back to the pool.</summary>
    public void DestroyMonster(Monster monster)
    {
        try
        {
            monster.RemoveMapIcon();
            m_HideMonsterCache.Remove(monster.GameObject);
            int index = m_Monsters.IndexOf(monster);
            if (index >= 0)
            {
                var info = m_MonsterInfos[index];
                info.m_Entity = monster.m_Entity;
                if (info.m_Entity is { } entity)
                {
                    entity.m_BirthRoom = info.m_RoomBase;
                }
                info.m_DeathTime = Time.Seconds;
                m_DeathMonsters.Add(info);
                m_MonsterInfos.RemoveAt(index);
                m_Monsters.RemoveAt(index);
            }
            Sink(monster);
        }
        catch (Exception e)
        {
            Log.Warning("DestroyMonster: " + e.Message);
        }
    }

    /// <summary>A monster that never found a room leaves the registry without a death record, straight back to the pool.</summary>
    public void DropUnplacedMonster(Monster monster)
    {
        int index = m_Monsters.IndexOf(monster);
        if (index >= 0)
        {
            m_Monsters.RemoveAt(index);
            m_MonsterInfos.RemoveAt(index);
        }
        monster.RemoveMapIcon();
        PoolBase.Instance.Destroy(monster.GameObject, monster.m_MonsterData.ModelName);
    }

    public int GetLifeMonster()
    {
        int alive = 0;
        foreach (var monster in m_Monsters)
        {
            if (monster.IsAlive() && !monster.m_IsDie)
            {
                alive++;
            }
        }
        return alive;
    }

    public void HideMonsterForRoom(Monster monster)
    {
        if (monster.IsAlive() && !monster.m_IsDie && monster.GameObject.ActiveSelf)
        {
            if (monster.CanSendNetMsg())
            {
                monster.m_Entity!.SetGameObjectActive(false);
            }
            monster.GameObject.SetActive(false);
        }
    }

    public void ShowMonsterForRoom(Monster monster)
    {
        if (monster.IsAlive() && !monster.m_IsDie && !monster.GameObject.ActiveSelf)
        {
            if (monster.CanSendNetMsg())
            {
                monster.m_Entity!.SetGameObjectActive(true);
            }
            monster.GameObject.SetActive(true);
        }
    }

    private static void Sink(Monster monster)
    {
        var body = monster.Transform;
        string name = monster.m_MonsterData.ModelName;
        Core.Services.Timer.Instance.AddCallback(() =>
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

    /// <summary>A live monster that fell through the world goes back to where it was born, at rest.</summary>
    private void ResetFallenMonsters()
    {
        for (int i = 0; i < m_Monsters.Count; i++)
        {
            var monster = m_Monsters[i];
            if (monster.IsAlive() && !monster.m_IsDie && monster.Transform.Position.Y < FallenHeight)
            {
                monster.Transform.Position = m_MonsterInfos[i].m_Point;
                if (monster.m_Rigidbody is { } body)
                {
                    body.Velocity = Vector3.Zero;
                }
            }
        }
    }
}
