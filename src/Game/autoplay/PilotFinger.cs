namespace Game;

/// <summary>The finger of an automated player: held or not, where it is, and the two moves every pilot makes.</summary>
public sealed class PilotFinger
{
    /// <summary>Whether the finger is down.</summary>
    public bool Held;
    /// <summary>Where it is, in screen pixels.</summary>
    public V2 Pos;

    /// <summary>Down in one frame, up in the next: a click on whatever lies at <paramref name="at"/>.</summary>
    public void Tap(V2 at, ref bool pressed, ref bool released)
    {
        Pos = at;
        if (Held)
        {
            Held = false;
            released = true;
        }
        else
        {
            Held = true;
            pressed = true;
        }
    }

    /// <summary>Lifts the finger when it is down (setting <paramref name="released"/>).</summary>
    public void Lift(ref bool released)
    {
        if (!Held)
            return;
        Held = false;
        released = true;
    }

    /// <summary>The end screen's button that plays again, when one shows.</summary>
    public static UIPushButton? ReplayButton()
    {
        foreach (var b in SceneObject.FindAll<UIButton>())
            if (b.type == UIButtonType.Replay && b.SceneObject.ActiveInHierarchy && b.GetComponent<UIPushButton>() is { } push)
                return push;
        return null;
    }
}
