namespace Hunt.Game.Data.Tables;

/// <summary>One entry of the shortcut wheel ("Shortcut"): a quick-use operation and its item.</summary>
public sealed class ShortcutSubJson
{
    public int Id;
    public int NameId;
    public string ShortcutName = "";
    public int ShortcutType;
    public string ShortcutIcon = "";
    public int PropId;

    public ShortcutSubJson Clone() => (ShortcutSubJson)MemberwiseClone();
}
