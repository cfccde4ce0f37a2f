using System.Text.Json.Serialization;

namespace Hunt.Game.Data.Save;

/// <summary>
/// The running crafting jobs, the make queue ("CurrentMakeSaveData.io"): one list per recipe
/// kind, an index of every job by id and the next job id. The crafting windows start jobs after
/// paying their materials; the crafting-jobs window collects and removes them.
/// </summary>
public sealed class CurrentMakeSaveData
{
    /// <summary>Job ids run from 0 to this and then start again at 0.</summary>
    public const int MaxJobUUID = 9999;

    [JsonIgnore]
    public Dictionary<int, CurrentMakeSubSaveData> m_CurrentMakes = [];

    public int MaxUUID;
    public List<CurrentMakeSubSaveData> WeaponCurrentMakes = [];
    public List<CurrentMakeSubSaveData> ClothCurrentMakes = [];
    public List<CurrentMakeSubSaveData> PropCurrentMakes = [];

    public CurrentMakeSubSaveData AddWeaponCurrentMake(int id, DateTime startTime)
    {
        var job = AddCurrentMake(id, startTime, CurrentMakeSubSaveData.WeaponType, 1);
        WeaponCurrentMakes.Add(job);
        return job;
    }

    public CurrentMakeSubSaveData AddClothCurrentMake(int id, DateTime startTime)
    {
        var job = AddCurrentMake(id, startTime, CurrentMakeSubSaveData.ClothType, 1);
        ClothCurrentMakes.Add(job);
        return job;
    }

    /// <summary>
    /// Orders <paramref name="count"/> more copies of an item recipe: they join the recipe's job,
    /// which is re-dated first when all its copies are finished at <paramref name="startTime"/>
    /// (so those stay finished and the new ones start then), or start a new job. A count below 1
    /// orders nothing and gives none.
    /// </summary>
    public CurrentMakeSubSaveData? AddPropCurrentMake(int id, int count, DateTime startTime)
    {
        if (count <= 0)
        {
            return null;
        }
        var job = PropCurrentMakes.Find(j => j.MakeId == id);
        if (job is null)
        {
            job = AddCurrentMake(id, startTime, CurrentMakeSubSaveData.PropType, count);
            PropCurrentMakes.Add(job);
            return job;
        }
        if (job.CompleteCountAt(startTime) == job.MakeCount)
        {
            job.StartTime = SaveTime.ToText(startTime.AddMinutes(-(double)job.MakeCount * job.GetPerNeedMin()));
        }
        job.MakeCount = SaturatingMath.Add(job.MakeCount, count);
        return job;
    }

    /// <summary>
    /// Makes and indexes a job under the next free id: ids still held by running jobs are
    /// skipped when the counter comes round to them again.
    /// </summary>
    public CurrentMakeSubSaveData AddCurrentMake(int id, DateTime startTime, int type, int count)
    {
        int uuid = NextFreeUUID();
        var job = new CurrentMakeSubSaveData
        {
            UUID = uuid,
            MakeId = id,
            MakeCount = count,
            MakeType = type,
            StartTime = SaveTime.ToText(startTime),
        };
        MaxUUID = uuid >= MaxJobUUID ? 0 : uuid + 1;
        m_CurrentMakes.Add(uuid, job);
        return job;
    }

    public void RemoveWeaponCurrentMake(int uuid) => Remove(WeaponCurrentMakes, uuid);

    public void RemoveClothCurrentMake(int uuid) => Remove(ClothCurrentMakes, uuid);

    public void RemovePropCurrentMake(int uuid) => Remove(PropCurrentMakes, uuid);

    /// <summary>Rebuilds the index from the weapon, armour and item jobs; a repeated id raises an error.</summary>
    public void InitCurrentMakes()
    {
        WeaponCurrentMakes ??= [];
        ClothCurrentMakes ??= [];
        PropCurrentMakes ??= [];
        var index = new Dictionary<int, CurrentMakeSubSaveData>();
        foreach (var job in WeaponCurrentMakes.Concat(ClothCurrentMakes).Concat(PropCurrentMakes))
        {
            if (!index.TryAdd(job.UUID, job))
            {
                throw new InvalidDataException($"制作UUID重复:{job.UUID}");
            }
        }
        m_CurrentMakes = index;
    }

    private int NextFreeUUID()
    {
        int uuid = MaxUUID is >= 0 and <= MaxJobUUID ? MaxUUID : 0;
        for (int tried = 0; tried <= MaxJobUUID; tried++)
        {
            if (!m_CurrentMakes.ContainsKey(uuid))
            {
                return uuid;
            }
            uuid = uuid >= MaxJobUUID ? 0 : uuid + 1;
        }
        throw new InvalidOperationException("制作队列已满");
    }

    private void Remove(List<CurrentMakeSubSaveData> jobs, int uuid)
    {
        int at = jobs.FindIndex(j => j.UUID == uuid);
        if (at < 0)
        {
            return;
        }
        jobs.RemoveAt(at);
        m_CurrentMakes.Remove(uuid);
    }
}
