/*
 * Collects entries in memory and writes them out in the layout that BundleTable.Read checks. The
 * typed adders only encode their object and pass it to Add, which validates it and keeps paths and
 * names unique. WriteTo then builds the table, derives the header from it and streams header,
 * table and payloads; ToArray and Save are wrappers around it. Writing does not change the
 * collected entries, so more can be added and the bundle written again.
 */
using System.Buffers.Binary;
using System.Text;

namespace Hunt.Engine.Assets;

/// <summary>
/// Builds a bundle file: entries in the order added, each with a path unique in the bundle and a
/// name unique in the bundle (requests find assets by name). The content builder uses it; the
/// typed adders encode engine objects with the codecs the reader decodes them with.
/// </summary>
public sealed class BundleWriter
{
    private readonly List<(AssetKind Kind, string Path, string Name, byte[] Payload)> _entries = [];
    /// <summary>
    /// Both sets mirror _entries and have to change together with it. Comparison is ordinal, so
    /// "Wolf" and "wolf" count as two names.
    /// </summary>
    private readonly HashSet<string> _paths = new(StringComparer.Ordinal);
    private readonly HashSet<string> _names = new(StringComparer.Ordinal);

    public int Count => _entries.Count;

    /// <param name="name">The asset's own name; the last segment of the path without extension when null.</param>
    /// <exception cref="ArgumentException">Invalid or repeated path or name, or a payload too long.</exception>
    public BundleWriter Add(string path, AssetKind kind, ReadOnlySpan<byte> payload, string? name = null)
    {
        if (!AssetNames.IsValidPath(path))
        {
            throw new ArgumentException($"\"{path}\" is not a valid asset path", nameof(path));
        }
        // "models/wolf.glb" gives "wolf", so adding "textures/wolf.png" as well needs an explicit
        // name. A derived name can also be invalid where the path is not: "a .txt" gives "a ",
        // refused for its trailing space.
        name ??= AssetNames.NameOfPath(path);
        AssetNames.RequireName(name, nameof(name));
        if (!Enum.IsDefined(kind))
        {
            throw new ArgumentOutOfRangeException(nameof(kind), kind, "unknown asset kind");
        }
        if (payload.Length > BundleFormat.MaxPayloadLength)
        {
            throw new ArgumentException($"{path}: payload of {payload.Length} bytes is too long", nameof(payload));
        }
        // Tested before the sets are touched, so a refused entry leaves no path or name reserved.
        if (_entries.Count >= BundleFormat.MaxEntries)
        {
            throw new InvalidOperationException($"a bundle holds at most {BundleFormat.MaxEntries} entries");
        }
        if (!_paths.Add(path))
        {
            throw new ArgumentException($"the path \"{path}\" is already in the bundle", nameof(path));
        }
        if (!_names.Add(name))
        {
            // The path was reserved just above; without taking it back, a retry with another name
            // would fail as a repeated path.
            _paths.Remove(path);
            throw new ArgumentException($"the name \"{name}\" is already in the bundle", nameof(name));
        }
        // The payload is copied, so the caller may reuse its buffer afterwards.
        _entries.Add((kind, path, name, payload.ToArray()));
        return this;
    }

    /// <summary>A template built by the builder registered under <paramref name="templateName"/>.</summary>
    public BundleWriter AddTemplate(string path, string templateName, string? name = null) =>
        Add(path, AssetKind.Template, Encoding.UTF8.GetBytes(AssetNames.RequireName(templateName, nameof(templateName))), name);

    public BundleWriter AddMesh(string path, Mesh mesh, string? name = null) => Add(path, AssetKind.Mesh, MeshCodec.Encode(mesh), name);

    public BundleWriter AddTexture(string path, Texture2D texture, string? name = null) =>
        Add(path, AssetKind.Texture, TextureCodec.Encode(texture), name);

    public BundleWriter AddManifest(string path, IEnumerable<string> bundleNames, string? name = null) =>
        Add(path, AssetKind.Manifest, AssetBundleManifest.Encode(bundleNames), name);

    public byte[] ToArray()
    {
        using var stream = new MemoryStream();
        WriteTo(stream);
        return stream.ToArray();
    }

    /// <summary>
    /// Writes from the stream's current position and neither rewinds nor closes it. The table is
    /// built in memory first because the header in front of it holds its length and checksum. With
    /// no entries the output is just the 20 header bytes.
    /// </summary>
    public void WriteTo(Stream stream)
    {
        using var table = new MemoryStream();
        // Offsets are relative to the data section, so they can be written before the table's
        // length is known. Payloads of 10, 0 and 5 bytes get offsets 0, 10 and 10.
        long offset = 0;
        Span<byte> number = stackalloc byte[8];
        foreach (var (kind, path, name, payload) in _entries)
        {
            table.WriteByte((byte)kind);
            WriteText(table, path);
            WriteText(table, name);
            BinaryPrimitives.WriteInt64LittleEndian(number, offset);
            table.Write(number);
            BinaryPrimitives.WriteInt32LittleEndian(number, payload.Length);
            table.Write(number[..4]);
            BinaryPrimitives.WriteUInt32LittleEndian(number, Crc32.Compute(payload));
            table.Write(number[..4]);
            offset += payload.Length;
        }
        byte[] tableBytes = table.ToArray();
        // Fails before the first byte reaches the stream.
        if (tableBytes.Length > BundleFormat.MaxTableLength)
        {
            throw new InvalidOperationException("the table of contents is too long");
        }
        Span<byte> header = stackalloc byte[BundleFormat.HeaderSize];
        BinaryPrimitives.WriteUInt32LittleEndian(header, BundleFormat.Magic);
        BinaryPrimitives.WriteUInt16LittleEndian(header[4..], BundleFormat.Version);
        BinaryPrimitives.WriteUInt16LittleEndian(header[6..], 0);
        BinaryPrimitives.WriteInt32LittleEndian(header[8..], _entries.Count);
        BinaryPrimitives.WriteInt32LittleEndian(header[12..], tableBytes.Length);
        BinaryPrimitives.WriteUInt32LittleEndian(header[16..], Crc32.Compute(tableBytes));
        stream.Write(header);
        stream.Write(tableBytes);
        // Has to follow the same order as the table loop, with no padding, or the recorded offsets
        // would point at the wrong payloads.
        foreach (var entry in _entries)
        {
            stream.Write(entry.Payload);
        }
    }

    public void Save(string file)
    {
        // GetFullPath gives a bare file name a directory part; CreateDirectory does nothing when
        // the directory exists.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var stream = File.Create(file);
        WriteTo(stream);
    }

    /// <summary>
    /// The checked cast throws rather than wrap a length above 65,535 bytes. Names accepted by Add
    /// stay far below: a path of 512 characters takes at most 1,536 bytes.
    /// </summary>
    private static void WriteText(Stream stream, string text)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        Span<byte> length = stackalloc byte[2];
        BinaryPrimitives.WriteUInt16LittleEndian(length, checked((ushort)bytes.Length));
        stream.Write(length);
        stream.Write(bytes);
    }
}
