namespace Engine;

// What physics needs from the placement handle: to hear of every placement change above a live collider,
// so that a step re-places only the colliders that moved instead of every collider of the world.
public sealed partial class Transform
{
    // Live colliders on this object and its descendants; a change of placement matters to physics only where it is set.
    internal int _colliderCount;
    internal bool _physicsQueued;

    private void MovedForPhysics()
    {
        if (_colliderCount > 0)
            PhysicsWorld.Current.TransformMoved(this);
    }

    internal static void AddColliderCount(Transform? from, int n)
    {
        for (var t = from; t is not null; t = t._parent)
            t._colliderCount += n;
    }

    // Called around every change of parent: the colliders below go with this object.
    private void LeaveParentForPhysics()
    {
        if (_colliderCount != 0)
            AddColliderCount(_parent, -_colliderCount);
    }

    private void JoinParentForPhysics()
    {
        if (_colliderCount != 0)
            AddColliderCount(_parent, _colliderCount);
        Moved();
    }
}
