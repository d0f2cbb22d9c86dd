namespace Game;

/// <summary>The level sheets a game lets <c>--level-sheet FILE</c> replace, and how it tells what is wrong with one.</summary>
public sealed class LevelSheetOption
{
    /// <summary>The resource paths the user's sheet is registered under.</summary>
    public required IReadOnlyList<string> Paths { get; init; }

    /// <summary>
    /// Why the sheet read from <c>file</c> cannot be played in the scene the run starts in (the third argument, the
    /// scene's name), named in the message; null when it plays.
    /// </summary>
    public required Func<Texture, string, string, string?> Check { get; init; }
}
