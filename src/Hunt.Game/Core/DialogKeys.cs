using Hunt.Engine;
using Hunt.Engine.UI;

namespace Hunt.Game.Core;

/// <summary>
/// The keyboard of a start-up dialog: Submit (Enter) presses its YES button, Cancel (Esc) its NO.
/// A press answers once: a dialog it opens (the reset warning, whose YES deletes every save) first
/// reads the keys in the next frame, when that press is no longer new.
/// </summary>
public sealed class DialogKeys : Component
{
    public Button? m_Yes;
    public Button? m_No;

    protected override void Update()
    {
        if (Input.GetButtonDown(InputNames.Submit))
        {
            m_Yes?.OnClick.Invoke();
        }
        else if (Input.GetButtonDown(InputNames.Cancel))
        {
            m_No?.OnClick.Invoke();
        }
    }
}
