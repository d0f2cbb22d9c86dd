namespace Engine;

/// <summary>
/// The immediate-mode GUI: script components call these during their GUI pass hook, and each call records a
/// <see cref="GuiCommand"/> for the renderer. Coordinates are GUI pixels, origin top-left, y down.
/// The host calls <see cref="BeginPass"/> before the GUI hooks; the commands stay readable until the next pass.
/// </summary>
public static class Gui
{
    /// <summary>One world's GUI pass.</summary>
    internal sealed class State
    {
        public readonly List<GuiCommand> Commands = new(256);
        public readonly TextLayoutCache Layouts = new();
        public readonly GuiStyle LabelStyle = new();
        public Col Color = new(1, 1, 1, 1);
        public Matrix4 Matrix = Matrix4.Identity;
    }

    private static State S => World.Current.Gui;

    internal static TextLayoutCache Layouts => S.Layouts;

    /// <summary>The default label style (white text, default size, no background).</summary>
    public static GuiStyle LabelStyle => S.LabelStyle;

    /// <summary>Tints everything drawn after it is set; white by default and again at every pass.</summary>
    public static Col Color
    {
        get => S.Color;
        set => S.Color = value;
    }

    /// <summary>Maps GUI coordinates to the screen for everything drawn after it is set; identity at every pass.</summary>
    public static Matrix4 Matrix
    {
        get => S.Matrix;
        set => S.Matrix = value;
    }

    /// <summary>This pass's drawings, in call order.</summary>
    public static IReadOnlyList<GuiCommand> Commands => S.Commands;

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
        var s = S;
        var layout = s.Layouts.Get(text, style.EffectiveFont, style.EffectiveFontSize, rect.size, style.Alignment, style.WordWrap, style.RichText);
        s.Commands.Add(new GuiCommand
        {
            Kind = GuiCommandKind.Label,
            Rect = rect,
            Matrix = s.Matrix,
            Color = s.Color,
            Texture = style.Background,
            TextColor = style.TextColor * s.Color,
            Text = layout,
            TextOrigin = rect.min + style.ContentOffset,
        });
    }

    /// <summary>Draws <paramref name="texture"/> stretched over <paramref name="rect"/>, tinted by <see cref="Color"/>; none draws nothing.</summary>
    public static void DrawTexture(Rect rect, Texture? texture)
    {
        if (!texture.IsAlive()) return;
        var s = S;
        s.Commands.Add(new GuiCommand
        {
            Kind = GuiCommandKind.Texture,
            Rect = rect,
            Matrix = s.Matrix,
            Color = s.Color,
            Texture = texture,
            TextColor = s.Color,
        });
    }

    /// <summary>Starts a GUI pass: clears the recorded commands and resets colour and matrix.</summary>
    public static void BeginPass()
    {
        var s = S;
        s.Commands.Clear();
        s.Color = new Col(1, 1, 1, 1);
        s.Matrix = Matrix4.Identity;
        s.Layouts.NextPass();
    }
}
