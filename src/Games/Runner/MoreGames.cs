namespace Games.Runner;

/// <summary>
/// The other games built on the framework, as the runner's menu lists them: each scene of a game handed to
/// <see cref="RunnerGame.Definition"/> that has a menu label gets a button.
/// </summary>
internal static class MoreGames
{
    public static IReadOnlyList<(string Label, string Scene)> Entries { get; set; } = [];

    private const float RowWidth = 780, ButtonHeight = 72, Gap = 12;

    /// <summary>
    /// The "MORE GAMES" caption and a row of solid buttons, one per entry, sharing <see cref="RowWidth"/>, its bottom
    /// <paramref name="y"/> above the bottom of <paramref name="card"/>; returns the row.
    /// </summary>
    public static SceneObject Make(SceneObject card, float y)
    {
        var box = UIPlacement.Rect(card, "MoreGames", UIKit.Bottom, new V2(0, y + 65), new V2(RowWidth, 130));
        UIKit.Text(box, "Caption", "MORE GAMES", 30, StandardScreens.Soft, UIKit.Top, new V2(0, -18), new V2(600, 40));
        if (Entries.Count == 0)
            return box;
        float width = (RowWidth - (Entries.Count - 1) * Gap) / Entries.Count;
        for (int i = 0; i < Entries.Count; i++)
        {
            float x = -RowWidth / 2 + width / 2 + i * (width + Gap);
            var link = UIKit.SceneLink(box, Entries[i].Scene, Entries[i].Label, Entries[i].Scene, UIKit.Bottom, new V2(x, ButtonHeight / 2),
                new V2(width, ButtonHeight));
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
