using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core.UI;

namespace Hunt.Game.Hud;

/// <summary>
/// Keeps a floating prompt out of sight while a dialog is open: the dialog has the use key then,
/// and the prompt, made later under the same root, would otherwise draw over it.
/// </summary>
public class HiddenWhileDialogOpen : Component
{
    public CanvasGroup? m_Group;

    protected override void Awake() => m_Group ??= GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();

    protected override void OnEnable() => Apply();

    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        if (m_Group is not null)
        {
            m_Group.Alpha = TipWindow.CurrentCount > 0 ? 0f : 1f;
        }
    }
}
