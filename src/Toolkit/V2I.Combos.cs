namespace Toolkit;

// Every combination of -1 (n), 0 (z) and +1 (p) per component, the last letter varying fastest.
public partial struct V2I
{
    public static readonly V2I nn = new(-1, -1);
    public static readonly V2I nz = new(-1, 0);
    public static readonly V2I np = new(-1, 1);
    public static readonly V2I zn = new(0, -1);
    public static readonly V2I zz = new(0, 0);
    public static readonly V2I zp = new(0, 1);
    public static readonly V2I pn = new(1, -1);
    public static readonly V2I pz = new(1, 0);
    public static readonly V2I pp = new(1, 1);
}
