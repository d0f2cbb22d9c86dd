namespace Game;

/// <summary>
/// The cells a road occupies, with each piece's direction: a sparse grid of small blocks of cells, one byte a
/// cell. The search looks up the cells around the road's head many times per piece; a block holds the whole
/// neighbourhood, so most lookups touch only the last block used, and a long road's lookups stay in cache
/// where one map entry per cell would miss it once the road outgrows the cache.
/// </summary>
internal sealed class RoadCells
{
    private const int ShiftXZ = 3, ShiftY = 1;
    private const int SizeXZ = 1 << ShiftXZ, SizeY = 1 << ShiftY;
    private const int BlockCells = SizeXZ * SizeY * SizeXZ;

    private readonly Dictionary<long, int> _blockOf;
    private byte[] _cells;
    private int _blocks;
    private long _lastKey = long.MinValue;
    private int _lastBlock = -1;

    /// <summary>Sized for about <paramref name="pieces"/> cells of a road.</summary>
    public RoadCells(int pieces)
    {
        // A road crosses a block in a handful of cells: a block per four pieces covers the usual winding.
        int blocks = Math.Max(pieces / 4, 16);
        _blockOf = new Dictionary<long, int>(blocks);
        _cells = new byte[(long)blocks * BlockCells > Array.MaxLength ? Array.MaxLength / BlockCells * BlockCells : blocks * BlockCells];
    }

    public bool Contains(V3I c) => Get(c) != 0;

    public bool TryGetValue(V3I c, out RoadDir dir)
    {
        int v = Get(c);
        dir = (RoadDir)(v - 1);
        return v != 0;
    }

    /// <summary>Marks <paramref name="c"/> occupied by a piece going <paramref name="dir"/>; the cell must be free.</summary>
    public void Add(V3I c, RoadDir dir)
    {
        int block = Block(c, create: true);
        ref byte cell = ref _cells[block * BlockCells + Offset(c)];
        if (cell != 0) throw new ArgumentException($"Cell {c} is already taken.", nameof(c));
        cell = (byte)((int)dir + 1);
    }

    public void Remove(V3I c)
    {
        int block = Block(c, create: false);
        if (block >= 0) _cells[block * BlockCells + Offset(c)] = 0;
    }

    private int Get(V3I c)
    {
        int block = Block(c, create: false);
        return block < 0 ? 0 : _cells[block * BlockCells + Offset(c)];
    }

    private static int Offset(V3I c) =>
        ((c.y & (SizeY - 1)) << (2 * ShiftXZ)) | ((c.z & (SizeXZ - 1)) << ShiftXZ) | (c.x & (SizeXZ - 1));

    private int Block(V3I c, bool create)
    {
        long key = ((long)(c.x >> ShiftXZ) & 0x1F_FFFF) | (((long)(c.y >> ShiftY) & 0x1F_FFFF) << 21) | (((long)(c.z >> ShiftXZ) & 0x1F_FFFF) << 42);
        if (key == _lastKey) return _lastBlock;
        if (!_blockOf.TryGetValue(key, out int block))
        {
            if (!create) return -1;
            block = _blocks++;
            if ((long)_blocks * BlockCells > _cells.Length) Array.Resize(ref _cells, (int)Math.Min((long)_cells.Length * 2, Array.MaxLength / BlockCells * BlockCells));
            _blockOf.Add(key, block);
        }
        _lastKey = key;
        _lastBlock = block;
        return block;
    }
}
