using System.Numerics;
using System.Runtime.InteropServices;

namespace Hunt.Engine.Collision;

/// <summary>
/// Broad phase: a sparse uniform grid of cells, each listing the entries whose bounds touch it.
/// An entry is re-filed only when its bounds leave the cells it covers, so still level geometry
/// costs nothing per step. Entries covering too many cells live in a short list that every query
/// sees. Queries walk cells and their lists in a fixed order, never in hash order, so the same
/// history of changes gives the same results in the same order; callers that promise id order
/// sort what they keep.
/// </summary>
public sealed class SpatialGrid
{
    private const int MaxCellsPerEntry = 512;
    private const int CellCostInEntries = 8;
    private const int CoordBias = 1 << 20;
    /// <summary>Room a new cell's list starts with: a crowd's cells hold dozens, and a list that grows allocates.</summary>
    private const int CellRoom = 32;

    private readonly float _cellSize;
    private readonly float _inverseCell;
    private readonly Dictionary<long, CellSlots> _cells = new(256);
    private readonly List<int> _oversized = [];
    private readonly List<int> _live = [];
    private readonly Stack<CellSlots> _spareLists = [];
    private Entry[] _entries = new Entry[64];
    private int[] _stamps = new int[64];
    private int _stamp;
    private ulong _tagsFiled;

    public SpatialGrid(float cellSize = 4f)
    {
        _cellSize = cellSize;
        _inverseCell = 1f / cellSize;
    }

    public float CellSize => _cellSize;

    /// <summary>Nothing is filed now.</summary>
    public bool IsEmpty => _live.Count == 0;

    /// <summary>Union of every bounds filed so far; it never shrinks.</summary>
    public Aabb Extent { get; private set; }

    /// <summary>Files (or re-files) entry <paramref name="id"/>; its <paramref name="tag"/> bits let a query pass it over unread.</summary>
    public void Set(int id, in Aabb bounds, ulong tag = ulong.MaxValue)
    {
        EnsureCapacity(id);
        ref var entry = ref _entries[id];
        var lo = CellOf(bounds.Min);
        var hi = CellOf(bounds.Max);
        Extent = _live.Count == 0 && !entry.Live ? bounds : Extent.Union(bounds);
        if (entry.Live)
        {
            entry.Bounds = bounds;
            if (lo == entry.Lo && hi == entry.Hi && tag == entry.Tag)
            {
                return;
            }
            Unfile(id, ref entry);
        }
        else
        {
            entry.Live = true;
            entry.Bounds = bounds;
            InsertSorted(_live, id);
        }
        entry.Lo = lo;
        entry.Hi = hi;
        entry.Tag = tag;
        _tagsFiled |= tag;
        var cells = (long)(hi.X - lo.X + 1) * (hi.Y - lo.Y + 1) * (hi.Z - lo.Z + 1);
        entry.Oversized = cells > MaxCellsPerEntry;
        if (entry.Oversized)
        {
            InsertSorted(_oversized, id);
            return;
        }
        for (var x = lo.X; x <= hi.X; x++)
        {
            for (var y = lo.Y; y <= hi.Y; y++)
            {
                for (var z = lo.Z; z <= hi.Z; z++)
                {
                    var key = Key(x, y, z);
                    if (!_cells.TryGetValue(key, out var cell))
                    {
                        // Movers cross cells every few steps; reused lists keep that free of garbage.
                        cell = _spareLists.Count > 0 ? _spareLists.Pop() : new CellSlots();
                        _cells[key] = cell;
                    }
                    cell.Slots.Add(new Slot(id, tag));
                    cell.Tags |= tag;
                }
            }
        }
    }

    public void Remove(int id)
    {
        if (id >= _entries.Length || !_entries[id].Live)
        {
            return;
        }
        ref var entry = ref _entries[id];
        Unfile(id, ref entry);
        entry.Live = false;
        _live.RemoveAt(_live.BinarySearch(id));
    }

    /// <summary>Appends every entry whose bounds touch <paramref name="bounds"/> and whose tag shares a bit with <paramref name="mask"/>, each once.</summary>
    public void Query(in Aabb bounds, List<int> results, ulong mask = ulong.MaxValue)
    {
        // A query for layers this grid holds none of (moving parts against level geometry) reads no cell.
        if ((_tagsFiled & mask) == 0)
        {
            return;
        }
        NextStamp();
        var lo = CellOf(bounds.Min);
        var hi = CellOf(bounds.Max);
        var cells = (long)(hi.X - lo.X + 1) * (hi.Y - lo.Y + 1) * (hi.Z - lo.Z + 1);
        // A cell costs a hash lookup, an entry of the plain list a few compares: wide queries scan the list.
        if (cells * CellCostInEntries > _live.Count + 64)
        {
            foreach (var id in _live)
            {
                if ((_entries[id].Tag & mask) != 0 && _entries[id].Bounds.Intersects(bounds))
                {
                    results.Add(id);
                }
            }
            return;
        }
        foreach (var id in _oversized)
        {
            if ((_entries[id].Tag & mask) != 0)
            {
                Collect(id, bounds, results);
            }
        }
        for (var x = lo.X; x <= hi.X; x++)
        {
            for (var y = lo.Y; y <= hi.Y; y++)
            {
                for (var z = lo.Z; z <= hi.Z; z++)
                {
                    if (_cells.TryGetValue(Key(x, y, z), out var cell) && (cell.Tags & mask) != 0)
                    {
                        // Read anyway, the cell's tags are narrowed to what it holds now (leavers do not narrow them).
                        var tags = 0ul;
                        foreach (var slot in CollectionsMarshal.AsSpan(cell.Slots))
                        {
                            tags |= slot.Tag;
                            if ((slot.Tag & mask) != 0)
                            {
                                Collect(slot.Id, bounds, results);
                            }
                        }
                        cell.Tags = tags;
                    }
                }
            }
        }
    }

    private void Collect(int id, in Aabb bounds, List<int> results)
    {
        if (_stamps[id] == _stamp)
        {
            return;
        }
        _stamps[id] = _stamp;
        if (_entries[id].Bounds.Intersects(bounds))
        {
            results.Add(id);
        }
    }

    private void NextStamp()
    {
        _stamp++;
        if (_stamp == int.MaxValue)
        {
            Array.Clear(_stamps);
            _stamp = 1;
        }
    }

    private void Unfile(int id, ref Entry entry)
    {
        if (entry.Oversized)
        {
            _oversized.RemoveAt(_oversized.BinarySearch(id));
            return;
        }
        for (var x = entry.Lo.X; x <= entry.Hi.X; x++)
        {
            for (var y = entry.Lo.Y; y <= entry.Hi.Y; y++)
            {
                for (var z = entry.Lo.Z; z <= entry.Hi.Z; z++)
                {
                    var key = Key(x, y, z);
                    var cell = _cells[key];
                    cell.Slots.RemoveAt(IndexOf(cell.Slots, id));
                    if (cell.Slots.Count == 0)
                    {
                        _cells.Remove(key);
                        cell.Tags = 0;
                        _spareLists.Push(cell);
                    }
                }
            }
        }
    }

    private void EnsureCapacity(int id)
    {
        if (id < _entries.Length)
        {
            return;
        }
        var size = Math.Max(id + 1, _entries.Length * 2);
        Array.Resize(ref _entries, size);
        Array.Resize(ref _stamps, size);
    }

    private Cell CellOf(Vector3 p) => new(
        (int)Math.Clamp(MathF.Floor(p.X * _inverseCell), -CoordBias + 1, CoordBias - 1),
        (int)Math.Clamp(MathF.Floor(p.Y * _inverseCell), -CoordBias + 1, CoordBias - 1),
        (int)Math.Clamp(MathF.Floor(p.Z * _inverseCell), -CoordBias + 1, CoordBias - 1));

    private static long Key(int x, int y, int z) =>
        ((long)(x + CoordBias) << 42) | ((long)(y + CoordBias) << 21) | (long)(z + CoordBias);

    private static int IndexOf(List<Slot> list, int id)
    {
        var slots = CollectionsMarshal.AsSpan(list);
        for (var i = 0; i < slots.Length; i++)
        {
            if (slots[i].Id == id)
            {
                return i;
            }
        }
        return -1;
    }

    private static void InsertSorted(List<int> list, int id)
    {
        var index = list.BinarySearch(id);
        list.Insert(index < 0 ? ~index : index, id);
    }

    private readonly record struct Cell(int X, int Y, int Z);

    /// <summary>A cell's record of an entry: its tag is kept beside the id, so filtered-out entries cost no further reads.</summary>
    [StructLayout(LayoutKind.Sequential, Pack = 4)]
    private readonly record struct Slot(int Id, ulong Tag);

    /// <summary>A cell's records and the union of their tags, or more: a query for none of them skips the cell unread.</summary>
    private sealed class CellSlots
    {
        public readonly List<Slot> Slots = new(CellRoom);
        public ulong Tags;
    }

    private struct Entry
    {
        public Aabb Bounds;
        public Cell Lo;
        public Cell Hi;
        public bool Live;
        public bool Oversized;
        public ulong Tag;
    }
}
