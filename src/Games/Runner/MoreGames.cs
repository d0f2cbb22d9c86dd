namespace Games.Runner;

/// <summary>
/// The other games built on the framework, as the runner's menu lists them: each scene of a game handed to
/// <see cref="RunnerGame.Definition"/> that has a menu label gets a button.
/// </summary>
internal static class MoreGames
{
    public static IReadOnlyList<(string Label, string Scene)> Entries { get; set; } = [];

    private const float ButtonWidth = 300, ButtonHeight = 84, Gap = 24;

    /// <summary>The "MORE GAMES" caption and a row of buttons, one per entry, centred at <paramref name="y"/> above the bottom; returns the row.</summary>
    public static SceneObject Make(SceneObject menu, float y)
    {
        var box = UIPlacement.Rect(menu, "MoreGames", UIKit.Bottom, new V2(0, y), new V2(1000, 170));
        UIKit.Text(box, "Caption", "MORE GAMES", 34, new Col(1, 1, 1, 0.75f), UIKit.Top, new V2(0, -25), new V2(600, 50));
        float total = Entries.Count * ButtonWidth + (Entries.Count - 1) * Gap;
        for (int i = 0; i < Entries.Count; i++)
        {
            float x = -total / 2 + ButtonWidth / 2 + i * (ButtonWidth + Gap);
            UIKit.SceneLink(box, Entries[i].Scene, Entries[i].Label, Entries[i].Scene, UIKit.Bottom, new V2(x, ButtonHeight / 2 + 10),
                new V2(ButtonWidth, ButtonHeight));
        }
        return box;
    }
}
