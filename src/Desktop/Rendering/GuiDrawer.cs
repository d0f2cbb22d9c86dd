namespace Desktop;

/// <summary>Draws the immediate-mode GUI pass's recorded commands, in order, over everything else.</summary>
internal sealed class GuiDrawer
{
    private readonly GpuTextureCache _textures;
    private readonly TextPainter _text;

    public GuiDrawer(GpuTextureCache textures, TextPainter text)
    {
        _textures = textures;
        _text = text;
    }

    public void Draw(IReadOnlyList<GuiCommand> commands)
    {
        for (int i = 0; i < commands.Count; i++)
        {
            var cmd = commands[i];
            var r = cmd.Rect;
            var m = cmd.Matrix;
            if (cmd.Texture.IsAlive())
            {
                // Engine textures are stored bottom row first: v = 1 is the top of the picture.
                var gpu = _textures.Get(cmd.Texture);
                Quads.Draw(gpu.Id, m, r.xMin, r.yMin, r.xMax, r.yMax, 0, 1, 1, 0, Quads.ToColor(cmd.Color));
            }
            if (cmd.Kind == GuiCommandKind.Label && cmd.Text != null)
            {
                var origin = m.MultiplyPoint3x4(new V3(cmd.TextOrigin.x, cmd.TextOrigin.y, 0));
                var right = m.MultiplyVector(V3.r);
                var down = m.MultiplyVector(V3.u);
                _text.DrawLayout(cmd.Text, right.magnitude, origin, right, down, Quads.ToColor(cmd.TextColor));
            }
        }
    }
}
