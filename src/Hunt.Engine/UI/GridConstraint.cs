namespace Hunt.Engine.UI;

/// <summary>How a grid decides its columns: as many as fit, or a fixed number of columns or rows.</summary>
public enum GridConstraint
{
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}
