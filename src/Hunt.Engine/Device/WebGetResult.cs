namespace Hunt.Engine.Device;

/// <summary>What a <see cref="WebGet"/> got back: a success status, the headers by their exact names, or why it failed.</summary>
public sealed record WebGetResult(bool Succeeded, int StatusCode, IReadOnlyDictionary<string, string> Headers, string? Error)
{
    public static WebGetResult Failed(string error) => new(false, 0, new Dictionary<string, string>(), error);
}
