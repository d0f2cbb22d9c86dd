namespace Game;

/// <summary>Keeps its object on another object's world position (a name label over a competitor).</summary>
public sealed class Follow : MB
{
    public SceneObject? followTf;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (followTf.IsAlive())
            tf.Position = followTf.Transform.Position;
    }
}
