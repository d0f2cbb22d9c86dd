/*
 * Checks where a world text's line starts relative to its object for three alignments, and that
 * the text is listed for rendering.
 */
namespace Engine.Tests.Rendering;

public class WorldTextTests
{
    // Fallback metric at size 2: glyphs 1 unit wide, so "+90$" is 4 wide and one line 2 tall.
    [Theory]
    [InlineData(TextAnchor.MiddleCenter, -2f, -1f)]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.LowerRight, -4f, -2f)]
    public void Lines_sit_around_the_object_origin_by_alignment(TextAnchor anchor, float x, float y)
    {
        HeadlessHost.Create(new HostOptions { QuietLog = true });
        var t = new SceneObject("GateLabel").AddComponent<WorldText>();
        t.Font = Font.Fallback();
        t.FontSize = 2;
        t.Text = "+90$";
        t.Alignment = anchor;
        // X and Y are offsets from the origin: centring a 4 x 2 line gives (-4 / 2, -2 / 2) = (-2,
        // -1).
        var line = t.Layout.Lines.Single();
        Assert.Equal((x, y, 4f), (line.X, line.Y, line.Width));
        Assert.Contains(t, RenderScene.WorldTexts);
    }
}
