namespace Hunt.Engine.Assets;

/// <summary>One line of a bundle's table of contents: where an asset's bytes are and what they hold.</summary>
public sealed record BundleEntry(AssetKind Kind, string Path, string Name, long Offset, int Length, uint Crc);
