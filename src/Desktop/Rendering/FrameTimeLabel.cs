using Raylib_cs;

namespace Desktop;

/// <summary>The debug view's frame time (the step the engine was given) in the window's top-left corner: the mean of the last quarter second, so it can be read.</summary>
internal sealed class FrameTimeLabel
{
    private const float Window = 0.25f;
    private const int FontSize = 20, Margin = 8;
    private static readonly Color Ink = new(255, 230, 60, 255), Back = new(0, 0, 0, 160);

    private float _sum;
    private int _frames;
    private string _text = "";

    public void Draw(float frameSeconds)
    {
        _sum += frameSeconds;
        _frames++;
        // A new text four times a second, not every frame.
        if (_sum >= Window || _text.Length == 0)
        {
            float ms = _sum / _frames * 1000;
            _text = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{ms:0.0} ms  {1000 / MathF.Max(ms, 0.001f):0} fps");
            _sum = 0;
            _frames = 0;
        }
        int w = Raylib.MeasureText(_text, FontSize);
        Raylib.DrawRectangle(Margin - 4, Margin - 2, w + 8, FontSize + 4, Back);
        Raylib.DrawText(_text, Margin, Margin, FontSize, Ink);
    }
}
