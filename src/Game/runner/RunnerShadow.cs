namespace Game;

/// <summary>
/// Keeps the runner's shadows on the ground it stands on: the contact <see cref="blob"/> under its feet, the
/// <see cref="figure"/>'s shadow thrown ahead and to the left (the sun stands high behind the camera on the right,
/// as for the gates) and the <see cref="model"/>'s shadow under the carried model while the runner has it; once it is
/// handed over the receiver's own shadow is the one under it, so none is left lying on the carpet. While the runner falls to the lower track its shadows wait on the
/// landing ground, smaller the higher it still is.
/// </summary>
public sealed class RunnerShadow : MB
{
    /// <summary>How far the sun throws a point's shadow per unit of its height above the ground.</summary>
    public static readonly V3 SunThrow = new(-0.3f, 0, 0.69f);
    /// <summary>The turn about the vertical that lines a shadow up with <see cref="SunThrow"/>.</summary>
    public static readonly float SunYaw = MathF.Atan2(SunThrow.x, SunThrow.z) * 180 / MathF.PI;
    private static readonly Q SunTurn = Q.Euler(0, SunYaw, 0);
    // Just over the carpet and its borders, so no shadow sinks into them.
    public const float Lift = 0.055f;
    // The heights whose shadows the figure's and the model's shadows are centred on.
    private const float FigureMid = 1f, ModelMid = 0.5f;

    public SceneObject? blob, figure, model;
    /// <summary>The container of the carried models (each child one tier; all move together).</summary>
    public Transform? carried;

    private DropFall? _drop;
    private Player? _player;
    private V3 _blobScale;

    /// <inheritdoc />
    protected override void OnStart()
    {
        _drop = GetComponent<DropFall>();
        _player = GetComponent<Player>();
        if (blob != null)
            _blobScale = blob.Transform.LocalScale;
    }

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        var root = tf.Position;
        float ground = _drop is { Falling: true } d ? d.GroundY : root.y;
        float height = M.Max(0, root.y - ground);
        if (blob != null)
        {
            blob.Transform.Position = new V3(root.x, ground + Lift, root.z);
            blob.Transform.LocalScale = _blobScale * (1 / (1 + 0.25f * height));
        }
        if (figure != null)
        {
            figure.Transform.Position = Thrown(root, FigureMid + height, ground);
            figure.Transform.Rotation = SunTurn;
        }
        if (model != null && carried != null)
        {
            bool shown = Shown(carried) && (!_player.IsAlive() || _player.IsHand2);
            if (model.ActiveSelf != shown)
                model.SetActive(shown);
            if (shown)
            {
                var p = carried.GetChild(0).Position;
                model.Transform.Position = Thrown(p, p.y - ground + ModelMid, ground);
                model.Transform.Rotation = SunTurn;
            }
        }
    }

    /// <summary>Where the shadow of a point <paramref name="height"/> over the ground below <paramref name="p"/> falls.</summary>
    private static V3 Thrown(V3 p, float height, float ground) =>
        new(p.x + SunThrow.x * height, ground + Lift, p.z + SunThrow.z * height);

    private static bool Shown(Transform carried)
    {
        if (!carried.SceneObject.ActiveInHierarchy)
            return false;
        for (int i = 0; i < carried.ChildCount; i++)
            if (carried.GetChild(i).SceneObject.ActiveSelf)
                return true;
        return false;
    }
}
