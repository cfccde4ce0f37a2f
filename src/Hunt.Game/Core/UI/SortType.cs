namespace Hunt.Game.Core.UI;

/// <summary>Where <see cref="UISort"/> keeps its object among its siblings.</summary>
public enum SortType
{
    Top = 0,
    Bottom = 1,
}
