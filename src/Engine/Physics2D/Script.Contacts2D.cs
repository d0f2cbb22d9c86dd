namespace Engine;

// The 2-D contact hooks, delivered after each physics step to the scripts of both objects of a contact.
public abstract partial class Script
{
    /// <summary>The first step this object's 2-D collider touches another.</summary>
    protected virtual void OnCollisionEnter2D(Collision2D collision) { }

    /// <summary>Every later step of the same contact.</summary>
    protected virtual void OnCollisionStay2D(Collision2D collision) { }

    /// <summary>The first step the two no longer touch (or one of them has gone).</summary>
    protected virtual void OnCollisionExit2D(Collision2D collision) { }

    internal void CallCollision2D(ContactPhase phase, Collision2D collision)
    {
        switch (phase)
        {
            case ContactPhase.Enter: OnCollisionEnter2D(collision); break;
            case ContactPhase.Stay: OnCollisionStay2D(collision); break;
            default: OnCollisionExit2D(collision); break;
        }
    }
}
