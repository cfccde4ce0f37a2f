namespace Hunt.Game.Data.Save;

/// <summary>
/// The shortcut wheel ("ShortcutSettingSaveData.io"): one shortcut row id per slot, −1 for an
/// empty slot. The shortcut settings window replaces the list; the wheel and quick-use items read it.
/// </summary>
public sealed class ShortcutSettingSaveData
{
    /// <summary>The wheel a player starts with when no shortcut file was read.</summary>
    public static readonly int[] StartList = [1001, 1002, 1003, 1004];

    public List<int> ShortcutList = [];
}
