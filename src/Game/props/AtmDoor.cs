namespace Game;

/// <summary>An ATM's door: while <see cref="canMove"/>, its parent eases a tenth of the remaining way to <see cref="toPos"/> each frame.</summary>
public sealed class AtmDoor : MB
{
    private const float Ease = 0.1f;

    public bool canMove;
    public V3 toPos;
    public int firstCash;
    public int plusYear;
    public SceneObject? machine, quid, anotherDoor;
    public UIText? moneyTxt, atmCash;
    public float currentAmount, netAmount;

    /// <inheritdoc />
    protected override void OnStart()
    {
        firstCash = 8000;
        plusYear = 1;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (!canMove || tf.Parent is not { } parent) return;
        parent.Position = V3.Lerp(parent.Position, toPos, Ease);
    }
}
