using Hunt.Engine.UI;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;

namespace Hunt.Game.Net.Rooms.Menus;

/// <summary>
/// The room settings: the player limit and the welcome message a running host announces and
/// enforces. "Reset" puts the defaults into the live record (not saved); "Apply" stores a whole-number
/// limit and the message and saves them.
/// </summary>
public class RoomSetWindow : WindowBase
{
    public const string NotANumberText = "请在最大人数一栏输入数字";

    public InputField? m_Count;
    public InputField? m_Message;
    public CustomButton? m_BackLastButton;
    public CustomButton? m_ResetButton;
    public CustomButton? m_ApplyButton;

    /// <summary>Enter in a field applies.</summary>
    public override Hunt.Engine.Core.GameObject? DefaultButton => base.DefaultButton ?? m_ApplyButton?.GameObject;

    private static RoomSaveData Room => SaveDataManager.Instance?.m_RoomSaveData ?? new RoomSaveData();

    public override void Init(Hunt.Engine.Core.GameObject? parentWindow)
    {
        base.Init(parentWindow);
        if (m_BackLastButton is not null)
            m_BackLastButton.onUp = BackToParent;
        if (m_ResetButton is not null)
            m_ResetButton.onUp = ResetButton;
        if (m_ApplyButton is not null)
            m_ApplyButton.onUp = ApplyButton;
        Show(Room);
    }

    private void Show(RoomSaveData room)
    {
        if (m_Count is not null)
            m_Count.Text = room.MaxPlayer.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (m_Message is not null)
            m_Message.Text = RoomSaveData.Shown(room.Message);
    }

    public void ResetButton()
    {
        var room = Room;
        room.MaxPlayer = RoomSaveData.DefaultMaxPlayer;
        room.Message = RoomSaveData.DefaultMessage;
        Show(room);
    }

    public void ApplyButton()
    {
        if (m_Count is null || !m_Count.TryGetInteger(out int count))
        {
            TipWindow.CreateOKTipWindow(DataService.Instance?.GetLanguage(NotANumberText) ?? NotANumberText);
            return;
        }
        var room = Room;
        room.MaxPlayer = count;
        room.Message = RoomSaveData.Stored(m_Message?.Text ?? "");
        SaveDataManager.Instance?.SaveRoomData();
        BackToParent();
    }
}
