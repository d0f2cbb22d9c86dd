namespace Game;

/// <summary>The framework's sound effects, one per moment that has feedback.</summary>
public enum Sfx
{
    Gain,
    Loss,
    Multiply,
    Hit,
    Coin,
    Upgrade,
    Finish,
    Land,
    Catch,
    Win,
    Best,
    Lose,
    Tap,
    Swallow,
    Tick,
    Move,
    Goal,
    Pickup,
}
