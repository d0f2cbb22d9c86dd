namespace Game;

public abstract partial class MB
{
    private RigidBody? _rb;

    /// <summary>The object's rigid body, looked up again whenever the cached one is missing or destroyed.</summary>
    public RigidBody? rb
    {
        get
        {
            if (!_rb.IsAlive()) _rb = SceneObject.GetComponent<RigidBody>();
            return _rb;
        }
    }

    /// <summary>Keeps the body on the ground plane under its own control: no gravity, no rise or fall, no turning by physics.</summary>
    protected void HoldOnGround()
    {
        var body = rb;
        if (body is null)
            return;
        body.UseGravity = false;
        body.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
    }
}
