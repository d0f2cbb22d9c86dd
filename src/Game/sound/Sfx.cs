namespace Game;

/// <summary>The framework's sound effects, one per moment that has feedback.</summary>
public enum Sfx
{
    /// <summary>Money gained at a gate.</summary>
    Gain,
    /// <summary>Money lost at a gate.</summary>
    Loss,
    /// <summary>Money multiplied at a gate.</summary>
    Multiply,
    /// <summary>An obstacle hit.</summary>
    Hit,
    /// <summary>A coin collected.</summary>
    Coin,
    /// <summary>The carried model grew to a bigger one.</summary>
    Upgrade,
    /// <summary>The finish line crossed.</summary>
    Finish,
    /// <summary>Landing after a fall.</summary>
    Land,
    /// <summary>The receiver catching the hand-off.</summary>
    Catch,
    /// <summary>A level won.</summary>
    Win,
    /// <summary>A new best.</summary>
    Best,
    /// <summary>A level lost.</summary>
    Lose,
    /// <summary>A button pressed.</summary>
    Tap,
    /// <summary>Something swallowed (the arena's hole).</summary>
    Swallow,
    /// <summary>A second of the countdown (the last one deeper).</summary>
    Tick,
    /// <summary>A step on a tile level.</summary>
    Move,
    /// <summary>A goal reached on a tile level.</summary>
    Goal,
    /// <summary>A piece picked up (its pitch rises with the streak).</summary>
    Pickup,
    /// <summary>Something grew a size (the arena's hole).</summary>
    Grow,
    /// <summary>A move stopped by a wall.</summary>
    Bump,
    /// <summary>Money paid in (the city's cash machines).</summary>
    Bank,
}
