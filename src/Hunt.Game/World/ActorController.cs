using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Characters;
using Hunt.Game.Core;
using Hunt.Game.Data;

namespace Hunt.Game.World;

/// <summary>
/// Stand-in for the actor registry on "OnGame" until the mission-world subsystem lands: spawns
/// the hunter from its template, registers it, and hides and shows the characters.
/// </summary>
public class ActorController : Component
{
    private readonly Dictionary<Character, bool> m_HiddenStates = [];

    public static ActorController? Instance { get; private set; }

    public Character? m_Player;
    public List<Character> m_Characters = [];
    public List<GameObject> m_Monsters = [];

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
            monster.SetActive(false);
        }
        SeamLog.Record("ActorController.HideAllMonster");
    }
}
