namespace Game;

/// <summary>An ATM's door: while <see cref="canMove"/>, its parent eases a tenth of the remaining way to <see cref="toPos"/> each frame.</summary>
public sealed class AtmDoor : MB
{
    private const float Ease = 0.1f;

    /// <summary>The door is opening: its parent eases towards <see cref="toPos"/>.</summary>
    public bool canMove;
    /// <summary>Where the door's parent goes when it opens.</summary>
    public V3 toPos;
    /// <summary>The ATM's starting cash, for the scene's texts; set to 8000 at start.</summary>
    public int firstCash;
    /// <summary>A step count for the scene's texts; set to 1 at start.</summary>
    public int plusYear;
    /// <summary>The ATM, its banknote and the door's twin, kept for the scene; the door does not drive them.</summary>
    public SceneObject? machine, quid, anotherDoor;
    /// <summary>The money text and the ATM's cash text, kept for the scene.</summary>
    public UIText? moneyTxt, atmCash;
    /// <summary>Amounts kept for the scene's texts.</summary>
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
