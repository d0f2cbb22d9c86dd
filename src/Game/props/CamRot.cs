namespace Game;

/// <summary>A billboard: every frame it takes the main camera's rotation, so it always faces the viewer.</summary>
public sealed class CamRot : MB
{
    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (Camera.Main is { } cam) tf.Rotation = cam.Transform.Rotation;
    }
}
