/*
 * Names the 27 vectors whose components are each -1, 0 or 1, as seen from the centre of a cube:
 * zero, 6 face directions, 12 edge diagonals and 8 corner diagonals. They are not normalised: the
 * lengths are 1, about 1.414 and about 1.732, so a diagonal used as a direction needs Nor first.
 */
namespace Toolkit;

// Every combination of -1 (n), 0 (z) and +1 (p) per component, the last letter varying fastest.
public partial struct V3
{
    /// <summary>
    /// Reading n, z, p as the digits 0, 1, 2 in base 3 gives an entry's place: pnz is 18 + 0 + 1 =
    /// 19.
    /// </summary>
    public static readonly V3 nnn = new(-1, -1, -1);
    public static readonly V3 nnz = new(-1, -1, 0);
    public static readonly V3 nnp = new(-1, -1, 1);
    public static readonly V3 nzn = new(-1, 0, -1);
    public static readonly V3 nzz = new(-1, 0, 0);
    public static readonly V3 nzp = new(-1, 0, 1);
    public static readonly V3 npn = new(-1, 1, -1);
    public static readonly V3 npz = new(-1, 1, 0);
    public static readonly V3 npp = new(-1, 1, 1);
    public static readonly V3 znn = new(0, -1, -1);
    public static readonly V3 znz = new(0, -1, 0);
    public static readonly V3 znp = new(0, -1, 1);
    public static readonly V3 zzn = new(0, 0, -1);
    public static readonly V3 zzz = new(0, 0, 0);
    public static readonly V3 zzp = new(0, 0, 1);
    public static readonly V3 zpn = new(0, 1, -1);
    public static readonly V3 zpz = new(0, 1, 0);
    public static readonly V3 zpp = new(0, 1, 1);
    public static readonly V3 pnn = new(1, -1, -1);
    public static readonly V3 pnz = new(1, -1, 0);
    public static readonly V3 pnp = new(1, -1, 1);
    public static readonly V3 pzn = new(1, 0, -1);
    public static readonly V3 pzz = new(1, 0, 0);
    public static readonly V3 pzp = new(1, 0, 1);
    public static readonly V3 ppn = new(1, 1, -1);
    public static readonly V3 ppz = new(1, 1, 0);
    public static readonly V3 ppp = new(1, 1, 1);
}
