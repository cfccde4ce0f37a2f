namespace Hunt.Game.Data.Save;

/// <summary>The loaded tables as the save records read them.</summary>
internal static class SaveTables
{
    public static DataService Current =>
        DataService.Instance ?? throw new InvalidOperationException("DataService is not created");

    /// <summary>The bag maximum of an item; an id the item table lacks raises an error.</summary>
    public static int BagCountMax(int id) => Current.m_PropData[id].BagCountMax;
}
