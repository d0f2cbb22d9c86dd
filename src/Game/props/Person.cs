namespace Game;

/// <summary>A person standing in the city; whether it walks is for the scene to say.</summary>
public sealed class Person : MB
{
    /// <summary>The person walks.</summary>
    public bool isMove;
}
