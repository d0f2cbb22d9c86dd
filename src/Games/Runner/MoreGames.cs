namespace Games.Runner;

/// <summary>
/// The other games built on the framework, as the runner's menu lists them: each scene of a game handed to
/// <see cref="RunnerGame.Definition"/> that has a menu label gets a button.
/// </summary>
internal static class MoreGames
{
    public static IReadOnlyList<(string Label, string Scene)> Entries { get; set; } = [];

    private const float RowWidth = 780, ButtonHeight = 72, Gap = 12, CaptionHeight = 46, Margin = 18;

    // Up to three in one row; more in two columns, so every label stays readable.
    private static int Columns => Entries.Count <= 3 ? Math.Max(1, Entries.Count) : 2;

    private static int Rows => (Entries.Count + Columns - 1) / Columns;

    /// <summary>The box's height in canvas units, its margin below included: the caption and its rows of buttons.</summary>
    public static float Height => CaptionHeight + Rows * ButtonHeight + (Rows - 1) * Gap + Margin;

    /// <summary>
    /// The "MORE GAMES" caption and the solid buttons, one per entry, sharing <see cref="RowWidth"/>, at the bottom of
    /// <paramref name="card"/>; returns the box.
    /// </summary>
    public static SceneObject Make(SceneObject card)
    {
        float boxHeight = Height - Margin;
        var box = UIPlacement.Rect(card, "MoreGames", UIKit.Bottom, new V2(0, Margin + boxHeight / 2), new V2(RowWidth, boxHeight));
        UIKit.Text(box, "Caption", "MORE GAMES", 30, StandardScreens.Soft, UIKit.Top, new V2(0, -18), new V2(600, 40));
        int n = Entries.Count, columns = Columns, rows = Rows;
        float width = (RowWidth - (columns - 1) * Gap) / columns;
        for (int i = 0; i < n; i++)
        {
            int row = i / columns, column = i % columns, inRow = Math.Min(columns, n - row * columns);
            float total = inRow * width + (inRow - 1) * Gap;
            float x = -total / 2 + width / 2 + column * (width + Gap);
            float up = ButtonHeight / 2 + (rows - 1 - row) * (ButtonHeight + Gap);
            var link = UIKit.SceneLink(box, Entries[i].Scene, Entries[i].Label, Entries[i].Scene, UIKit.Bottom, new V2(x, up), new V2(width, ButtonHeight));
            // Solid, in the skin's ink, so the road never shows through.
            if (link.GetComponent<UIImage>() is { } pill)
            {
                pill.Color = Palette.Ink;
                Skins.MarkImage(pill, Palette.Ink);
            }
            if (link.GetComponentInChildren<UIText>() is { } caption)
                caption.FontSize = MathF.Min(caption.FontSize, width / 9.5f);
        }
        return box;
    }
}
