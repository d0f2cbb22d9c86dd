namespace Toolkit;

// Every combination of -1 (n), 0 (z) and +1 (p) per component, the last letter varying fastest.
public partial struct V2
{
    public static readonly V2 nn = new(-1, -1);
    public static readonly V2 nz = new(-1, 0);
    public static readonly V2 np = new(-1, 1);
    public static readonly V2 zn = new(0, -1);
    public static readonly V2 zz = new(0, 0);
    public static readonly V2 zp = new(0, 1);
    public static readonly V2 pn = new(1, -1);
    public static readonly V2 pz = new(1, 0);
    public static readonly V2 pp = new(1, 1);
}
