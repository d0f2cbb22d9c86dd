namespace Game;

/// <summary>A group of pieces that can fly to a point one after another.</summary>
public sealed class CoinKey : MB
{
    private PlayerMovement? _pL;

    internal PlayerMovement? PL => _pL;

    /// <inheritdoc />
    protected override void OnStart() => _pL = SceneObject.FindFirst<PlayerMovement>();

    /// <summary>Flies each child in turn to <paramref name="targetPosition"/>, each over <paramref name="duration"/> seconds.</summary>
    public IEnumerator<object?> CoinMove(V3 targetPosition, float duration)
    {
        for (int i = 0; i < tf.ChildCount; i++)
        {
            var child = tf.GetChild(i);
            var s = child.Position;
            for (float t = 0; t < duration; t += DT)
            {
                child.Position = V3.Lerp(s, targetPosition, t / duration);
                yield return null;
            }
        }
    }
}
