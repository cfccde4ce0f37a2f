namespace Hunt.Content.Build;

/// <summary>A fault found while building the package, naming the table, row and field it is in.</summary>
public sealed record BuildError(string Table, string? Row, string? Field, string Message)
{
    public override string ToString()
    {
        string where = Table;
        if (Row is not null)
        {
            where += " " + Row;
        }
        if (Field is not null)
        {
            where += " field " + Field;
        }
        return where + ": " + Message;
    }
}
