/*
 * Turns a typed address and port into a room join. Init wires the buttons and makes the RoomJoin
 * that Join needs; Join passes the text through TryParse and hands a good result on. While that
 * RoomJoin waits for the host, both a second join and going back are ignored.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Hunt.Engine.UI;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;

namespace Hunt.Game.Net.Rooms.Menus;

/// <summary>Joins a room by its IPv4 address and port, typed as "ADDR:PORT"; anything else is refused with a dialog.</summary>
public class JoinAddressWindow : WindowBase
{
    public const string WrongAddressText = "请输入房间地址,如 192.168.1.2:20013";

    public InputField? m_Address;
    public CustomButton? m_JoinButton;
    public CustomButton? m_BackLastButton;
    public Label? m_Status;
    private RoomJoin? m_Join;

    /// <summary>Enter in the address field joins.</summary>
    public override Hunt.Engine.Core.GameObject? DefaultButton => base.DefaultButton ?? m_JoinButton?.GameObject;

    public override void Init(Hunt.Engine.Core.GameObject? parentWindow)
    {
        base.Init(parentWindow);
        if (m_BackLastButton is not null)
            m_BackLastButton.onUp = BackToParent;
        if (m_JoinButton is not null)
            m_JoinButton.onUp = Join;
        m_Join = new RoomJoin(m_Status);
    }

    public override void BackToParent()
    {
        // The wait ends by itself, with an answer, a refusal or the time-out.
        if (m_Join is { IsWaiting: true })
            return;
        base.BackToParent();
    }

    public void Join()
    {
        if (m_Join is null || m_Join.IsWaiting)
            return;
        if (!TryParse(m_Address?.Text, out var address, out int port))
        {
            TipWindow.CreateOKTipWindow(DataService.Instance?.GetLanguage(WrongAddressText) ?? WrongAddressText);
            return;
        }
        m_Join.Join(address, port);
    }

    /// <summary>A dotted IPv4 address, a colon and a port from 1 to 65535.</summary>
    public static bool TryParse(string? text, out string address, out int port)
    {
        address = "";
        port = 0;
        var value = (text ?? "").Trim();
        int colon = value.LastIndexOf(':');
        if (colon <= 0 || value[..colon].Count(c => c == '.') != 3
            || !IPAddress.TryParse(value[..colon], out var ip) || ip.AddressFamily != AddressFamily.InterNetwork
            || !int.TryParse(value[(colon + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out port) || port is < 1 or > 65535)
        {
            // The port may still hold a refused number here, such as 70000, so callers must go by
            // the result.
            return false;
        }
        address = ip.ToString();
        return true;
    }
}
