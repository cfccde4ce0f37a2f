using Hunt.Engine;

namespace Hunt.Game.Core.UI;

/// <summary>Keeps its object first (drawn beneath its siblings) or last (drawn over them), each frame.</summary>
public class UISort : Component
{
    public SortType m_Sort = SortType.Bottom;

    protected override void Update()
    {
        if (m_Sort == SortType.Bottom)
        {
            Transform.SetAsFirstSibling();
        }
        else
        {
            Transform.SetAsLastSibling();
        }
    }
}
