namespace Games.Runner;

/// <summary>
/// The other games built on the framework, as the runner's menu lists them: each scene of a game handed to
/// <see cref="RunnerGame.Definition"/> that has a menu label gets a button.
/// </summary>
internal static class MoreGames
{
    public static IReadOnlyList<(string Label, string Scene)> Entries { get; set; } = [];

    private static int Columns => Entries.Count <= 3 ? Math.Max(1, Entries.Count) : 2;

    /// <summary>The box's height in canvas units: the caption and its rows of buttons.</summary>
    public static float Height
    {
        get
        {
            int rows = (Entries.Count + Columns - 1) / Columns;
            return CaptionHeight + rows * ButtonHeight + (rows - 1) * RowGap + 10;
        }
    }

    private const float ButtonWidth = 300, WideButton = 440, ButtonHeight = 84, Gap = 24, RowGap = 16, CaptionHeight = 70;

    /// <summary>
    /// The "MORE GAMES" caption and the buttons, one per entry, whose bottom row is centred at <paramref name="y"/>
    /// above the bottom: up to three in one row, more in two columns of wider buttons (so every label fits the
    /// screen's width); returns the box.
    /// </summary>
    public static SceneObject Make(SceneObject menu, float y)
    {
        int n = Entries.Count, columns = Columns, rows = (n + columns - 1) / columns;
        float width = columns == 2 && n > 3 ? WideButton : ButtonWidth;
        float height = Height;
        var box = UIPlacement.Rect(menu, "MoreGames", UIKit.Bottom, new V2(0, y + (height - 170) / 2), new V2(1000, height));
        UIKit.Text(box, "Caption", "MORE GAMES", 34, new Col(1, 1, 1, 0.75f), UIKit.Top, new V2(0, -25), new V2(600, 50));
        for (int i = 0; i < n; i++)
        {
            int row = i / columns, column = i % columns, inRow = Math.Min(columns, n - row * columns);
            float total = inRow * width + (inRow - 1) * Gap;
            float x = -total / 2 + width / 2 + column * (width + Gap);
            float up = ButtonHeight / 2 + 10 + (rows - 1 - row) * (ButtonHeight + RowGap);
            UIKit.SceneLink(box, Entries[i].Scene, Entries[i].Label, Entries[i].Scene, UIKit.Bottom, new V2(x, up), new V2(width, ButtonHeight));
        }
        return box;
    }
}
