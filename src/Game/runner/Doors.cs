namespace Game;

/// <summary>
/// A door piece with two children. A single door slides sideways over 0 … 3 (its mirrored twin over −3 … 0);
/// every other type keeps its leaves in place and draws the one on the runner's side a little nearer. Where the
/// leaves stand follows from the game time and the runner's side alone, so out of sight the door rests and is right
/// again the frame it wakes.
/// </summary>
public sealed class Doors : MB
{
    private const float SlideLength = 3;
    private const float NearerBy = 0.02f;
    private static readonly V3 LeafColliderSize = new(1, 0.7f, 1);

    /// <summary>How this piece behaves.</summary>
    public DoorType type = DoorType.singleDoor;

    private float _spd;
    private Player? _plr;
    private float _defPosZ;
    // The sliding leaf's collider, looked up again only when the other leaf takes over.
    private Transform? _boxLeaf;
    private BoxCollider? _box;

    internal float Spd => _spd;

    /// <inheritdoc />
    protected override void OnStart()
    {
        _spd = Rnd.Rng(1.7f, 2.5f);
        _plr = FindRunner();
        if (tf.ChildCount > 0)
            _defPosZ = tf.GetChild(0).Position.z;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (RestWhileFar(ViewRange.Margin))
            return;
        if (tf.ChildCount < 2)
            return;
        var leaf0 = tf.GetChild(0);
        var leaf1 = tf.GetChild(1);
        if (type == DoorType.singleDoor)
        {
            float a = Time.GameTime * _spd;
            bool first = leaf0.SceneObject.ActiveSelf;
            float x = first ? M.PingPong(a, SlideLength) : -M.PingPong(a, SlideLength);
            var p = tf.Position;
            tf.Position = new V3(x, p.y, p.z);
            var box = LeafBox(first ? leaf0 : leaf1);
            if (box is not null && box.Size != LeafColliderSize)
                box.Size = LeafColliderSize;
            return;
        }

        // Until the runner is there the leaves stay as they are.
        if (!_plr.IsAlive())
            _plr = FindRunner();
        if (!_plr.IsAlive())
            return;
        bool right = _plr.tf.Position.x > 0;
        SetZ(leaf1, right ? _defPosZ - NearerBy : _defPosZ);
        SetZ(leaf0, right ? _defPosZ : _defPosZ - NearerBy);
    }

    private BoxCollider? LeafBox(Transform leaf)
    {
        if (!ReferenceEquals(leaf, _boxLeaf) || !_box.IsAlive())
        {
            _boxLeaf = leaf;
            _box = leaf.SceneObject.GetComponent<BoxCollider>();
        }
        return _box;
    }

    private static void SetZ(Transform t, float z)
    {
        var p = t.Position;
        // Most frames nothing changes: leave the leaf (and its collider) where it is.
        if (p.z != z)
            t.Position = new V3(p.x, p.y, z);
    }

    /// <summary>The first live runner among the competitors, else the scene's.</summary>
    private static Player? FindRunner()
    {
        foreach (var c in A.Characters)
            if (c is Player p && p.IsAlive())
                return p;
        return A.Player;
    }
}
