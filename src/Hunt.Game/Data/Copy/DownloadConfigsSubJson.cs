namespace Hunt.Game.Data.Copy;

/// <summary>One packaged file of the data manifest; <see cref="path"/> begins with "/".</summary>
public sealed class DownloadConfigsSubJson
{
    public string path = "";
    public int version;
    public string lastWriteTime = "";
    public long length;
}
