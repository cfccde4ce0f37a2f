namespace Hunt.Content.Bundles;

/// <summary>
/// An asset the game asks a bundle for, with where the name comes from: a table's row and field,
/// or a list of names the code uses (then <see cref="Row"/> is the name and <see cref="Field"/> null).
/// </summary>
public sealed record ContentReference(string Table, string Row, string? Field, string Bundle, string Asset);
