using Hunt.Game.Data.Tables;

namespace Hunt.Game.World.Monsters;

/// <summary>
/// A monster's own copies of skill rows, kept across phase changes: a change hands out, for each
/// row it lists, a copy made for that same row before, reset to the table's values as a fresh clone
/// would be. Only a row listed more often than ever before is cloned, so a monster switching in and
/// out of its crazy phase makes no garbage. Copies go only to the same row, so a projectile still
/// carrying one from the last phase keeps that row's damage.
/// </summary>
public sealed class MonsterSkillCopies
{
    private readonly Dictionary<int, List<MonsterSkillSubJson>> m_ByRow = [];
    private readonly Dictionary<int, int> m_Taken = [];

    /// <summary>Starts a phase change: every copy may be handed out again.</summary>
    public void Restart() => m_Taken.Clear();

    /// <summary>A copy of the row, as a fresh clone of it, for the phase being filled.</summary>
    public MonsterSkillSubJson Take(MonsterSkillSubJson row)
    {
        if (!m_ByRow.TryGetValue(row.Id, out var copies))
        {
            copies = [];
            m_ByRow[row.Id] = copies;
        }
        int taken = m_Taken.GetValueOrDefault(row.Id);
        m_Taken[row.Id] = taken + 1;
        if (taken == copies.Count)
        {
            copies.Add(row.Clone());
            return copies[taken];
        }
        copies[taken].ResetFrom(row);
        return copies[taken];
    }
}
