namespace Hunt.Engine.Assets;

/// <summary>An asset of raw bytes (data files, text), named like its entry.</summary>
public sealed class RawAsset(string name, byte[] bytes)
{
    public string Name { get; } = name;

    public byte[] Bytes { get; } = bytes;

    public string Text => System.Text.Encoding.UTF8.GetString(Bytes);
}
