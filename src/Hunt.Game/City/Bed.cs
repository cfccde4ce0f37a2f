using Hunt.Engine;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;

namespace Hunt.Game.City;

/// <summary>
/// The bed: a confirmation dialog whose OK writes every save record; no camera cut, no change of
/// control. While the dialog is open no point reacts to the use key.
/// </summary>
public class Bed : SceneInteractionBase
{
    public const string PromptText = "是否保存当前游戏进度";

    public bool m_Open;

    public override void Submit()
    {
        if (m_Open)
        {
            return;
        }
        var tip = CityWindows.Take(TipWindow.NormalTemplate)?.GetComponent<TipWindow>();
        if (tip is null)
        {
            return;
        }
        m_Open = true;
        UIManager.GameFlow.CursorSet(true);
        var data = DataService.Instance;
        string Translate(string text) => data?.GetLanguage(text) ?? text;
        if (tip.m_TipText is not null)
        {
            tip.m_TipText.Text = Translate(PromptText);
        }
        tip.m_OKButton?.SetText(Translate(TipWindow.OkText), 0);
        tip.m_CancelButton?.SetText(Translate(TipWindow.CancelText), 0);
        void Close()
        {
            m_Open = false;
            UIManager.GameFlow.CursorSet(false);
            tip.Close();
        }
        if (tip.m_OKButton is not null)
        {
            tip.m_OKButton.onUp = () =>
            {
                Close();
                SaveDataManager.Instance?.SaveAllData();
            };
        }
        if (tip.m_CancelButton is not null)
        {
            tip.m_CancelButton.onUp = Close;
        }
        if (tip.m_BackButton is not null)
        {
            tip.m_BackButton.onUp = Close;
        }
    }
}
