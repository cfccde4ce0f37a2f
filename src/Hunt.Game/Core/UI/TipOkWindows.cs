using Hunt.Engine;
using Hunt.Game.Net.Client.Hooks;

namespace Hunt.Game.Core.UI;

/// <summary>
/// The networking's "TipOkWindow" dialogs on the scene's UI root: the text, the OK label and the
/// two button actions the caller sets. Without a UI root the dialog is only logged and its
/// settings go nowhere.
/// </summary>
public sealed class TipOkWindows : ITipOkWindows
{
    public ITipOkWindow Open() => new Window(TipWindow.CreateOKTipWindow(""));

    private sealed class Window(TipWindow? tip) : ITipOkWindow
    {
        public string m_TipText
        {
            set
            {
                if (tip?.m_TipText is { } label)
                {
                    label.Text = value;
                }
            }
        }

        public string OkLabel
        {
            set => tip?.m_OKButton?.SetText(value, 0);
        }

        public Action? OnOkUp
        {
            set => Bind(tip?.m_OKButton, value);
        }

        public Action? OnBackUp
        {
            set => Bind(tip?.m_BackButton, value);
        }

        public bool isOpen => tip.IsAlive() && tip.GameObject.ActiveInHierarchy;

        public void ReturnToPool() => tip?.Close();

        private static void Bind(CustomButton? button, Action? action)
        {
            if (button is not null)
            {
                button.onUp = action ?? (static () => { });
            }
        }
    }
}
