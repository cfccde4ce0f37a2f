namespace Hunt.Game.Data.Copy;

/// <summary>The data manifest "AllRes.io": the packaged files in copy order.</summary>
public sealed class DownloadConfigsJson
{
    public const string FileName = "AllRes.io";

    public List<DownloadConfigsSubJson> Attribute = [];
}
