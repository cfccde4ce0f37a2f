/*
 * Runs the table checks over one data set and returns the faults as a list, which is empty when
 * none were found. Validate is the way in: it builds a validator, whose constructor collects the
 * id sets that references are tested against, and then calls the checks in a fixed order. The
 * small helpers at the end each test one rule and report through Fail, which adds to the list and
 * does not throw, so checking goes on after a fault.
 */
using Hunt.Content.Build;
using Hunt.Game.Data;

namespace Hunt.Content.Tables;

/// <summary>
/// The build-time lint of a data set: unique keys, the array lengths the game indexes, ids that
/// point to existing rows and the value ranges the formulas need. Each fault names its table,
/// row and field. Split by table group into partial files; called by <see cref="TableStep"/>.
/// </summary>
public sealed partial class TableValidator
{
    /// <summary>Charge levels 0 to 3 index the charge arrays.</summary>
    public const int ChargeLevels = 4;

    private readonly TableSet m_Set;
    private readonly List<BuildError> m_Errors = [];
    /// <summary>
    /// This set and the ones below hold the ids that rows of other tables may refer to. They are
    /// filled once in the constructor and only read afterwards.
    /// </summary>
    private readonly HashSet<int> m_TextIds;
    private readonly HashSet<int> m_PropIds;
    private readonly HashSet<int> m_MonsterIds;
    private readonly HashSet<int> m_SkillIds;
    private readonly HashSet<int> m_WeaponIds;
    private readonly HashSet<int> m_ClothIds;

    /// <summary>
    /// Private, so a validator is made only inside this class. Repeated ids collapse in the sets
    /// without an error, which leaves finding them to CheckKeys.
    /// </summary>
    private TableValidator(TableSet set)
    {
        m_Set = set;
        m_TextIds = [.. set.Language.Attribute.Select(r => r.Id)];
        m_PropIds = [.. set.Prop.Attribute.Select(r => r.Id)];
        m_MonsterIds = [.. set.MonsterBase.Attribute.Select(r => r.Id)];
        m_SkillIds = [.. set.MonsterSkill.Attribute.Select(r => r.Id)];
        m_WeaponIds = [.. set.WeaponBase.Attribute.Select(r => r.Id)];
        m_ClothIds = [.. set.Cloth.Attribute.Select(r => r.Id)];
    }

    /// <summary>
    /// Each call makes its own validator, so faults don't carry over between data sets. The order
    /// of the checks sets the order of the faults in the result.
    /// </summary>
    public static IReadOnlyList<BuildError> Validate(TableSet set)
    {
        var validator = new TableValidator(set);
        validator.CheckKeys();
        validator.CheckRequiredRows();
        validator.CheckItems();
        validator.CheckRecipes();
        validator.CheckMonsters();
        validator.CheckMissions();
        validator.CheckRooms();
        validator.CheckCombat();
        validator.CheckLanguage();
        return validator.m_Errors;
    }

    /// <summary>
    /// Counts from 1 for the reader: index 0 with id 1001 becomes "row #1 (Id 1001)".
    /// </summary>
    private static string Row(int index, int id) => $"row #{index + 1} (Id {id})";

    private void Fail(string table, string? row, string? field, string message) =>
        m_Errors.Add(new BuildError(table, row, field, message));

    /// <summary>
    /// Remembers the first index of each key. If rows 1, 3 and 5 share a key, rows 3 and 5 are
    /// reported and both name row 1, because TryAdd leaves the first entry in place.
    /// </summary>
    private void Unique<TRow, TKey>(string table, List<TRow> rows, Func<TRow, TKey> key, string field)
        where TKey : notnull
    {
        var seen = new Dictionary<TKey, int>();
        for (int i = 0; i < rows.Count; i++)
        {
            TKey k = key(rows[i]);
            if (!seen.TryAdd(k, i))
            {
                Fail(table, $"row #{i + 1} ({field} {k})", field, $"repeats the key of row #{seen[k] + 1}");
            }
        }
    }

    /// <summary>
    /// Gives one fault per unknown id, so a wrong id listed twice is reported twice; an empty list
    /// passes.
    /// </summary>
    private void Refs(string table, string row, string field, IEnumerable<int> ids, HashSet<int> targets, string targetTable)
    {
        foreach (int id in ids)
        {
            if (!targets.Contains(id))
            {
                Fail(table, row, field, $"{id} is no row of {targetTable}");
            }
        }
    }

    private void Ref(string table, string row, string field, int id, HashSet<int> targets, string targetTable) =>
        Refs(table, row, field, [id], targets, targetTable);

    /// <summary>
    /// No id is exempt, so a text field of 0 fails unless Language has a row 0.
    /// </summary>
    private void Text(string table, string row, string field, int id) => Ref(table, row, field, id, m_TextIds, "Language");

    private void SameLength(string table, string row, string field, int length, string otherField, int otherLength)
    {
        if (length != otherLength)
        {
            Fail(table, row, field, $"has {length} entries but {otherField} has {otherLength}");
        }
    }

    /// <summary>
    /// Takes doubles so that whole numbers and fractions share one method; the minimum itself
    /// passes.
    /// </summary>
    private void AtLeast(string table, string row, string field, double value, double min)
    {
        if (value < min)
        {
            Fail(table, row, field, $"is {value}, must be at least {min}");
        }
    }

    private void Positive(string table, string row, string field, double value)
    {
        // The negated form also catches NaN, for which every comparison is false.
        if (!(value > 0))
        {
            Fail(table, row, field, $"is {value}, must be above 0");
        }
    }

    /// <summary>
    /// Reports each value that is too low, without its position; an empty list passes, so callers
    /// that need entries test the length themselves.
    /// </summary>
    private void AllAtLeast(string table, string row, string field, IEnumerable<int> values, int min)
    {
        foreach (int value in values)
        {
            AtLeast(table, row, field, value, min);
        }
    }

    private void NotEmpty(string table, string row, string field, string value)
    {
        // Null and text made only of spaces count as empty too.
        if (string.IsNullOrWhiteSpace(value))
        {
            Fail(table, row, field, "is empty");
        }
    }

    private void Colour(string table, string row, string field, string value)
    {
        // The digits stand without a leading "#": "FF8800" passes, while "#FF8800" has 7
        // characters and fails.
        if (value.Length is not (6 or 8) || !value.All(Uri.IsHexDigit))
        {
            Fail(table, row, field, $"\"{value}\" is no colour of 6 or 8 hexadecimal digits");
        }
    }
}
