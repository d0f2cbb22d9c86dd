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
}
