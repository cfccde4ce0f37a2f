using Hunt.Engine;

namespace Hunt.Game.World;

/// <summary>
/// Keeps a monster born outside every room hidden until a room is found at its point, looking
/// every <see cref="m_CheckTime"/> seconds; a monster for which no room turns up within
/// <see cref="MaxChecks"/> looks leaves the registry, so it cannot hold a wave open for ever.
/// </summary>
public class MonsterHideCheckRoomBase : Component
{
    public const int MaxChecks = 10;
    public const string GiveUpWarning = "No room holds the monster's birth point; it leaves the registry";

    public Monster? m_Monster;
    public MonsterBirthInfo? m_MonsterInfo;
    public float m_CheckTime = 3f;
    public float m_CurrentTime;
    public int m_Checks;

    protected override void Update()
    {
        if (m_CheckTime >= m_CurrentTime)
        {
            m_CurrentTime += Time.DeltaTime;
            return;
        }
        m_CurrentTime = 0f;
        if (m_Monster is not { } monster || !monster.IsAlive() || m_MonsterInfo is not { } info)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        if (info.m_RoomBase is not null)
        {
            monster.Transform.Position = Transform.Position;
            if (ActorController.Instance is { } actors)
            {
                actors.ShowMonsterForRoom(monster);
            }
            else
            {
                monster.GameObject.SetActive(true);
            }
            GameObject.Destroy(GameObject);
            return;
        }
        info.m_RoomBase = MonsterBirthInfo.RoomAt(Transform.Position);
        if (info.m_RoomBase is null && ++m_Checks >= MaxChecks)
        {
            Log.Warning(GiveUpWarning + ": " + monster.GameObject.Name);
            ActorController.Instance?.DropUnplacedMonster(monster);
            GameObject.Destroy(GameObject);
        }
    }
}
