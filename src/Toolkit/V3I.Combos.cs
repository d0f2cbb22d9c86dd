/*
 * Names the 27 offsets within a 3×3×3 block of grid cells: adding one to a V3I steps to that
 * neighbour. Of the 26 that move, 6 share a face with the centre cell, 12 only an edge and 8 only
 * a corner, which shows in the number of letters other than z: one, two or three.
 */
namespace Toolkit;

// Every combination of -1 (n), 0 (z) and +1 (p) per component, the last letter varying fastest.
public partial struct V3I
{
    public static readonly V3I nnn = new(-1, -1, -1);
    public static readonly V3I nnz = new(-1, -1, 0);
    public static readonly V3I nnp = new(-1, -1, 1);
    public static readonly V3I nzn = new(-1, 0, -1);
    public static readonly V3I nzz = new(-1, 0, 0);
    public static readonly V3I nzp = new(-1, 0, 1);
    public static readonly V3I npn = new(-1, 1, -1);
    public static readonly V3I npz = new(-1, 1, 0);
    public static readonly V3I npp = new(-1, 1, 1);
    public static readonly V3I znn = new(0, -1, -1);
    public static readonly V3I znz = new(0, -1, 0);
    public static readonly V3I znp = new(0, -1, 1);
    public static readonly V3I zzn = new(0, 0, -1);
    /// <summary>
    /// The offset that stays on the same cell, to be left out when just the neighbours are wanted.
    /// </summary>
    public static readonly V3I zzz = new(0, 0, 0);
    public static readonly V3I zzp = new(0, 0, 1);
    public static readonly V3I zpn = new(0, 1, -1);
    public static readonly V3I zpz = new(0, 1, 0);
    public static readonly V3I zpp = new(0, 1, 1);
    public static readonly V3I pnn = new(1, -1, -1);
    public static readonly V3I pnz = new(1, -1, 0);
    public static readonly V3I pnp = new(1, -1, 1);
    public static readonly V3I pzn = new(1, 0, -1);
    /// <summary>
    /// One step along x: (4, 2, 7) + pzz is (5, 2, 7).
    /// </summary>
    public static readonly V3I pzz = new(1, 0, 0);
    public static readonly V3I pzp = new(1, 0, 1);
    public static readonly V3I ppn = new(1, 1, -1);
    public static readonly V3I ppz = new(1, 1, 0);
    public static readonly V3I ppp = new(1, 1, 1);
}
