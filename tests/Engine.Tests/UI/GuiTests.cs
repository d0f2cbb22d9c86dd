/*
 * Checks that Gui turns immediate calls into a list of commands, and that GuiStyle measures text.
 * BeginPass starts a pass by clearing the commands and resetting matrix and colour; each later
 * call captures the state in force at that moment. Expected sizes rely on the fallback font.
 */
namespace Engine.Tests.UI;

public class GuiTests
{
    [Fact]
    public void Pass_records_labels_and_textures_with_colour_matrix_and_style_copied()
    {
        HeadlessHost.Create();
        var bg = new Texture(1, 1);
        var style = new GuiStyle { FontSize = 30, TextColor = new Col(1, 0, 0, 1), Background = bg, ContentOffset = new V2(0, -48), WordWrap = true, Font = Font.Fallback() };
        Gui.BeginPass();
        Gui.Color = new Col(1, 1, 1, 0.5f);
        Gui.Label(new Rect(10, 20, 300, 100), "Exception: boom\nat Frame()", style);
        Gui.RotateAroundPivot(90, new V2(50, 50));
        Gui.DrawTexture(new Rect(40, 40, 20, 20), bg);
        // A null texture records nothing, which is why only two commands are expected.
        Gui.DrawTexture(new Rect(0, 0, 1, 1), null);
        // Changed after the label was recorded, so the size of 30 checked below proves that the
        // command kept its own value.
        style.FontSize = 10;

        var cmds = Gui.Commands;
        Assert.Equal(2, cmds.Count);
        var label = cmds[0];
        Assert.Equal(GuiCommandKind.Label, label.Kind);
        // The style colour is multiplied by Gui.Color, so alpha becomes 1 * 0.5.
        Assert.Equal(new Col(1, 0, 0, 0.5f), label.TextColor);
        Assert.Same(bg, label.Texture);
        // The content offset moves only the text: y is 20 - 48 = -28.
        Assert.Equal(new V2(10, -28), label.TextOrigin);
        Assert.Equal(30f, label.Text!.FontSize);
        Assert.Equal(["Exception: boom", "at Frame()"], label.Text.Lines.Select(l => l.Text));
        Assert.Equal(Matrix4.Identity, label.Matrix);

        // Rotation about the pivot: the pivot stays, a point to its right goes below it (y down: clockwise).
        var m = cmds[1].Matrix;
        Assert.True(V3.Dis(new V3(50, 50, 0), m.MultiplyPoint3x4(new V3(50, 50, 0))) < 1e-4f);
        Assert.True(V3.Dis(new V3(50, 60, 0), m.MultiplyPoint3x4(new V3(60, 50, 0))) < 1e-4f);

        Gui.BeginPass();
        Assert.Empty(Gui.Commands);
        Assert.Equal(Matrix4.Identity, Gui.Matrix);
        Assert.Equal(new Col(1, 1, 1, 1), Gui.Color);
    }

    [Fact]
    public void Style_measures_text_with_its_font_and_size()
    {
        var style = new GuiStyle { FontSize = 20, Font = Font.Fallback() };
        // Each character is 10 wide at size 20, so three take 30.
        Assert.Equal(new V2(30, 20), style.CalcSize("abc"));
        style.WordWrap = true;
        // Seven characters need 70 and only 40 is available, so the text wraps to two lines: one
        // line step plus the font size for the last line.
        Assert.Equal(style.Font.LineHeight(20) + 20, style.CalcHeight("abc abc", 40), 3);
    }
}
