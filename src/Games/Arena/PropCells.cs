namespace Games.Arena;

/// <summary>
/// The props there to be swallowed, by square cells of the floor, made again each frame from where they stand (a
/// counting pass, no search): a hole then looks only at the props of the cells under it, in the order of the list.
/// Props off the floor count in its edge cells, so none is ever missed.
/// </summary>
internal sealed class PropCells
{
    private const float Cell = 4;

    private int _cols = 1, _rows = 1;
    private float _x0, _z0;
    private int[] _start = [];
    private int[] _fill = [];
    private int[] _order = [];
    private int[] _cellOf = [];

    /// <summary>Lays the cells over a floor of half-size <paramref name="half"/> and makes room for <paramref name="n"/> props (as the scene loads).</summary>
    public void Size(int n, V2 half)
    {
        _cols = Math.Clamp((int)MathF.Ceiling(2 * half.x / Cell), 1, 1024);
        _rows = Math.Clamp((int)MathF.Ceiling(2 * half.y / Cell), 1, 1024);
        _x0 = -half.x;
        _z0 = -half.y;
        int cells = _cols * _rows;
        if (_start.Length < cells + 1)
        {
            _start = new int[cells + 1];
            _fill = new int[cells];
        }
        if (_order.Length < n)
        {
            _order = new int[n];
            _cellOf = new int[n];
        }
    }

    /// <summary>Sorts props 0 … n − 1 into their cells; a negative size is a prop not there.</summary>
    public void Build(ReadOnlySpan<V3> at, ReadOnlySpan<float> size, V2 half)
    {
        int n = size.Length;
        Size(n, half);
        int cells = _cols * _rows;
        Array.Clear(_start, 0, cells + 1);
        for (int i = 0; i < n; i++)
        {
            int c = size[i] < 0 ? -1 : Col(at[i].x) + _cols * Row(at[i].z);
            _cellOf[i] = c;
            if (c >= 0)
                _start[c + 1]++;
        }
        for (int c = 0; c < cells; c++)
        {
            _start[c + 1] += _start[c];
            _fill[c] = _start[c];
        }
        for (int i = 0; i < n; i++)
            if (_cellOf[i] >= 0)
                _order[_fill[_cellOf[i]]++] = i;
    }

    /// <summary>Every prop whose cell meets the square of half-side <paramref name="r"/> round <paramref name="c"/>, in list order.</summary>
    public void Near(V3 c, float r, List<int> into)
    {
        into.Clear();
        int x0 = Col(c.x - r), x1 = Col(c.x + r), z0 = Row(c.z - r), z1 = Row(c.z + r);
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                int cell = x + _cols * z;
                for (int k = _start[cell]; k < _start[cell + 1]; k++)
                    into.Add(_order[k]);
            }
        into.Sort();
    }

    private int Col(float x) => Math.Clamp((int)MathF.Floor((x - _x0) / Cell), 0, _cols - 1);
    private int Row(float z) => Math.Clamp((int)MathF.Floor((z - _z0) / Cell), 0, _rows - 1);
}
