namespace Game;

/// <summary>Pieces of the summary lines automated plays end with, made once: writing a line makes nothing but the line.</summary>
public static class AutoplayLine
{
    // By value (the states count up from 0, as the names come).
    private static readonly string[] States = Enum.GetNames<GameState>();

    /// <summary>The state's name, as the lines report a play's outcome.</summary>
    public static string Outcome(GameState state) => (uint)state < (uint)States.Length ? States[(int)state] : state.ToString();

    /// <summary>The line's ending for a data folder that could not be written (<paramref name="saved"/> false), else nothing.</summary>
    public static string Saved(bool? saved) => saved == false ? ",\"saved\":false" : "";
}
