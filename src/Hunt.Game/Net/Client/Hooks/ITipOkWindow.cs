namespace Hunt.Game.Net.Client.Hooks;

/// <summary>One "TipOkWindow" dialog taken from the object pool under the scene's UI root.</summary>
public interface ITipOkWindow
{
    string m_TipText { set; }

    /// <summary>The OK button's first label.</summary>
    string OkLabel { set; }

    /// <summary>Run when the OK button is released; assigning replaces the previous action.</summary>
    Action? OnOkUp { set; }

    /// <summary>Run when the back button is released; assigning replaces the previous action.</summary>
    Action? OnBackUp { set; }

    /// <summary>Still shown: not closed, not gone with its scene.</summary>
    bool isOpen { get; }

    void ReturnToPool();
}
