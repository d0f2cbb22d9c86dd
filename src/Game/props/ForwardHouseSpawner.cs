namespace Game;

/// <summary>
/// Lines both sides of a straight road along +z with shop buildings from the "Shop" folder, edge to edge, their
/// road-side faces <see cref="roadWidth"/> ÷ 2 from the centre line, until each side is 100 long. The rows start
/// at the spawner: its x is the road's centre line, its y the ground and its z where the rows begin, so a road
/// longer than 100 is lined by one spawner per stretch. Templates whose footprint has no positive depth are left
/// out (they would never fill a side); a mirrored template counts by the size of its footprint.
/// </summary>
public sealed class ForwardHouseSpawner : MB
{
    public const string ShopFolder = "Shop";
    private const float SideLength = 100;
    // How far ahead of the spawner the rows begin.
    private const float StartZ = 0;

    public float roadWidth = 30;

    private float _leftLen;
    private float _rightLen;
    private List<SceneObject> _buildings = [];

    /// <inheritdoc />
    protected override void OnCreate() => _buildings = Resources.LoadAll<SceneObject>(ShopFolder);

    /// <inheritdoc />
    protected override void OnStart() => CreateLeftBuildings();

    /// <summary>Fills the left side and then the right one up to 100 each (nothing once both are full).</summary>
    public void CreateLeftBuildings()
    {
        if (_leftLen >= SideLength && _rightLen >= SideLength)
            return;
        var usable = _buildings.FindAll(b => b.IsAlive() && float.IsFinite(GetSize(b).z) && GetSize(b).z > 0);
        if (usable.Count == 0)
        {
            Log.Warning($"{Name}: no shop template with a positive depth under \"{ShopFolder}\"; the road stays unlined.");
            return;
        }
        var origin = tf.Position;
        while (_leftLen < SideLength)
        {
            var b = Rnd.List(usable);
            var s = GetSize(b);
            Place(b, origin + new V3(-s.x / 2 - roadWidth / 2, 0, StartZ + _leftLen + s.z / 2), Q.O);
            _leftLen += s.z;
        }
        while (_rightLen < SideLength)
        {
            var b = Rnd.List(usable);
            var s = GetSize(b);
            Place(b, origin + new V3(roadWidth / 2 + s.x / 2, 0, StartZ + _rightLen + s.z / 2), Q.Euler(0, 180, 0));
            _rightLen += s.z;
        }
    }

    /// <summary>The footprint of <paramref name="template"/>: its world scale times its box collider's size, as magnitudes.</summary>
    public static V3 GetSize(SceneObject template)
    {
        var box = template.GetComponent<BoxCollider>();
        if (box is null) return V3.O;
        var s = template.Transform.LossyScale;
        return new V3(MathF.Abs(s.x * box.Size.x), MathF.Abs(s.y * box.Size.y), MathF.Abs(s.z * box.Size.z));
    }

    private void Place(SceneObject template, V3 pos, Q rot) => SceneObject.Instantiate(template, pos, rot, tf);
}
