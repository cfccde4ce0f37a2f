namespace Hunt.Game.Data.Hooks;

/// <summary>
/// What the data service needs of the save-data manager: it is created (and loads the save
/// records) in the data service's constructor, and it cleans the mission record and builds the
/// mission-unlock map as soon as the mission table is loaded.
/// </summary>
public interface ISaveDataManager
{
    void CheckMissionData();
}
