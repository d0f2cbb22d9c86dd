namespace Engine;

/// <summary>
/// The immediate-mode GUI: script components call these during their GUI pass hook, and each call records a
/// <see cref="GuiCommand"/> for the renderer. Coordinates are GUI pixels, origin top-left, y down.
/// The host calls <see cref="BeginPass"/> before the GUI hooks; the commands stay readable until the next pass.
/// </summary>
public static class Gui
{
    private static readonly List<GuiCommand> _commands = [];

    internal static TextLayoutCache Layouts { get; } = new();

    /// <summary>The default label style (white text, default size, no background).</summary>
    public static GuiStyle LabelStyle { get; private set; } = new();

    /// <summary>Tints everything drawn after it is set; white by default and again at every pass.</summary>
    public static Col Color { get; set; } = new(1, 1, 1, 1);

    /// <summary>Maps GUI coordinates to the screen for everything drawn after it is set; identity at every pass.</summary>
    public static Matrix4 Matrix { get; set; } = Matrix4.Identity;

    /// <summary>This pass's drawings, in call order.</summary>
    public static IReadOnlyList<GuiCommand> Commands => _commands;

    /// <summary>
    /// Rotates what is drawn next by <paramref name="angle"/> degrees about <paramref name="pivot"/> (GUI pixels);
    /// with y down, a positive angle turns clockwise on the screen.
    /// </summary>
    public static void RotateAroundPivot(float angle, V2 pivot)
    {
        var p = new V3(pivot.x, pivot.y, 0);
        Matrix = Matrix4.Translate(p) * Matrix4.Rotate(Q.AngAxis(angle, V3.f)) * Matrix4.Translate(-p) * Matrix;
    }

    public static void Label(Rect rect, string? text) => Label(rect, text, LabelStyle);

    public static void Label(Rect rect, string? text, GuiStyle style)
    {
        text ??= "";
        var layout = Layouts.Get(text, style.EffectiveFont, style.EffectiveFontSize, rect.size, style.Alignment, style.WordWrap, style.RichText);
        _commands.Add(new GuiCommand
        {
            Kind = GuiCommandKind.Label,
            Rect = rect,
            Matrix = Matrix,
            Color = Color,
            Texture = style.Background,
            TextColor = style.TextColor * Color,
            Text = layout,
            TextOrigin = rect.min + style.ContentOffset,
        });
    }

    /// <summary>Draws <paramref name="texture"/> stretched over <paramref name="rect"/>, tinted by <see cref="Color"/>; none draws nothing.</summary>
    public static void DrawTexture(Rect rect, Texture? texture)
    {
        if (!texture.IsAlive()) return;
        _commands.Add(new GuiCommand
        {
            Kind = GuiCommandKind.Texture,
            Rect = rect,
            Matrix = Matrix,
            Color = Color,
            Texture = texture,
            TextColor = Color,
        });
    }

    /// <summary>Starts a GUI pass: clears the recorded commands and resets colour and matrix.</summary>
    public static void BeginPass()
    {
        _commands.Clear();
        Color = new Col(1, 1, 1, 1);
        Matrix = Matrix4.Identity;
        Layouts.NextPass();
    }

    internal static void Reset()
    {
        BeginPass();
        Layouts.Clear();
        LabelStyle = new GuiStyle();
    }
}
