using System.Globalization;

namespace Game;

/// <summary>
/// One step of a row of multiplier steps: neighbouring pairs share a bot colour on child 2, and every odd step
/// shows its multiplier ("1x", "1.1x", "1.2x" …) on the label at child path 2, 0, 0; even steps hide child 2.
/// The colours come from the scene's game controller when there is one, else the default bot colours, so a
/// row of steps never creates a controller of its own.
/// </summary>
public sealed class PSpawner : MB
{
    private const int Board = 2;

    /// <inheritdoc />
    protected override void OnStart()
    {
        int s = tf.GetSiblingIndex();
        if (tf.ChildCount <= Board) return;
        var board = tf.GetChild(Board).SceneObject;
        var gc = SceneObject.FindFirst<GameController>();
        IReadOnlyList<Col> cols = gc.IsAlive() ? gc.botCols : GameController.DefaultBotCols;
        if (cols.Count > 0 && board.GetComponent<MeshRenderer>()?.Material is { } m) m.Color = cols[s / 2 % cols.Count];
        board.SetActive(s % 2 == 1);
        if (s % 2 == 1 && go.Child<WorldText>([Board, 0, 0]) is { } label) label.Text = Label(s);
    }

    /// <summary>The multiplier of step <paramref name="s"/>, s × 0.05 + 0.95, worked out in hundredths so no float noise shows.</summary>
    public static string Label(int s) => ((95 + 5m * s) / 100).ToString("G", CultureInfo.InvariantCulture) + "x";
}
