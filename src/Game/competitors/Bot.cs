namespace Game;

/// <summary>A bot competitor; it joins the bot spawner's object before its first frame.</summary>
public sealed class Bot : Character
{
    /// <inheritdoc />
    protected override void OnStart() => Init();
}
