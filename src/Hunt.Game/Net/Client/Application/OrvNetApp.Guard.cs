using System.Text;
using Hunt.Game.Net.Client.Hooks;
using Hunt.Net.Events;
using Hunt.Net.Logging;

namespace Hunt.Game.Net.Client.Application;

/// <summary>
/// What keeps a hostile host from swelling the client: one dialog slot for everything the host makes
/// the client show (a later notice replaces the open one), caps on the space data, and a count of
/// what the client refused from this connection; past <see cref="MAX_REFUSED"/> the connection ends
/// and the player reads <see cref="HostSentTooMuchText"/>.
/// </summary>
public partial class OrvNetApp
{
    /// <summary>Reads "the host sent too much" in English.</summary>
    public const string HostSentTooMuchText = "主机发送的数据过多,已断开连接";
    public const string OkText = "确认";

    /// <summary>Refused items (entities past the table, updates past the buffer, notices past a few, space data past its caps) a connection may cause.</summary>
    public const int MAX_REFUSED = 256;

    /// <summary>Notices a host may show in one connection before each further one counts as refused; a fair host sends one.</summary>
    public const int MAX_NOTICES = 4;

    public const int MAX_SPACE_KEYS = 64;
    public const int MAX_SPACE_BYTES = 64 * 1024;

    private ITipOkWindow? _hostDialog;
    private ITipOkWindow? _closeDialog;
    private int _refused;
    private int _notices;
    private int _spaceBytes;
    private bool _hostSentTooMuch;

    public int refusedFromHost => _refused;

    public int spaceDataBytes => _spaceBytes;

    /// <summary>Why the host would not take this join: a notice before the own entity came, or the own name refused here; null while none is known.</summary>
    public string? joinRefusal { get; set; }

    /// <summary>The join's refusal, or the host's reason for refusing the connect itself (a refused UDP hello).</summary>
    public string? refusalOfJoin => joinRefusal ?? _networkInterface?.refusal;

    /// <summary>
    /// Counts one thing refused from the host. At the bound the connection is closed, with the
    /// dialog that says why; a single log line marks it, the refusals before it log through the
    /// folded log of their own callers.
    /// </summary>
    public void refuse(string what)
    {
        if (++_refused != MAX_REFUSED + 1 || _networkInterface is not { } network)
            return;
        Dbg.ERROR_MSG($"OrvNet: the host kept sending what is refused ({MAX_REFUSED} times, the last: {what}), disconnecting");
        _hostSentTooMuch = true;
        // Through the bus: the receiver that runs this handler is still reading from the connection.
        Event.fireIn("_closeNetwork", network);
    }

    /// <summary>A notice of the host: shown in the one host dialog slot; a notice before the own entity exists is the join's refusal.</summary>
    public void showHostNotice(string text)
    {
        if (++_notices > MAX_NOTICES)
        {
            refuse("a notice");
            return;
        }
        if (player() is null)
            joinRefusal = text;
        showDialog(ref _hostDialog, text, static window => window.ReturnToPool(), static window => window.ReturnToPool());
    }

    /// <summary>
    /// Opens the dialog of a slot ("TipOkWindow" with a "确认" button, in the device language), or gives
    /// the open one the new text and buttons. What the host makes the client show goes through the host
    /// slot, the end of a connection through its own: the host can never stack dialogs. With
    /// <paramref name="asItStands"/> text and button read as written, whatever the device language.
    /// </summary>
    private static void showDialog(ref ITipOkWindow? slot, string text, Action<ITipOkWindow> onOk, Action<ITipOkWindow>? onBack, bool asItStands = false)
    {
        if (slot is not { isOpen: true } window)
        {
            if (ClientServices.TipOkWindows is not { } windows)
                return;
            window = windows.Open();
            slot = window;
        }
        window.m_TipText = asItStands ? text : ClientServices.GetLanguage(text);
        window.OkLabel = asItStands ? OkText : ClientServices.GetLanguage(OkText);
        window.OnOkUp = () => onOk(window);
        window.OnBackUp = onBack is null ? null : () => onBack(window);
    }

    /// <summary>A new connection starts with a clean count.</summary>
    private void resetGuard()
    {
        _refused = 0;
        _notices = 0;
        _hostSentTooMuch = false;
        joinRefusal = null;
    }

    /// <summary>Keeps a space value within the caps of keys and bytes; what does not fit is refused.</summary>
    private bool keepSpaceData(string key, string value)
    {
        var bytes = Encoding.UTF8.GetByteCount(key) + Encoding.UTF8.GetByteCount(value);
        var old = _spacedatas.TryGetValue(key, out var before) ? Encoding.UTF8.GetByteCount(key) + Encoding.UTF8.GetByteCount(before) : 0;
        if ((before is null && _spacedatas.Count >= MAX_SPACE_KEYS) || _spaceBytes - old + bytes > MAX_SPACE_BYTES)
        {
            Dbg.WARNING_MSG($"OrvNet::Client_setSpaceData: space data full ({_spacedatas.Count} keys, {_spaceBytes} bytes), a value of {bytes} bytes dropped");
            refuse("space data");
            return false;
        }
        _spacedatas[key] = value;
        _spaceBytes += bytes - old;
        return true;
    }

    private void forgetSpaceData(string key)
    {
        if (_spacedatas.Remove(key, out var value))
            _spaceBytes -= Encoding.UTF8.GetByteCount(key) + Encoding.UTF8.GetByteCount(value);
    }

    private void clearSpaceData()
    {
        _spacedatas.Clear();
        _spaceBytes = 0;
    }
}
