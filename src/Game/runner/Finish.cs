using System.Globalization;

namespace Game;

/// <summary>Labels the steps of the finish decoration 1973, 1974 … and colours them along a gradient.</summary>
public sealed class Finish : MB
{
    private const int FirstLabel = 1973;

    public Gradient? gradient;

    /// <inheritdoc />
    protected override void OnStart()
    {
        var t = tf;
        int n = t.ChildCount;
        for (int i = 0; i < n; i++)
        {
            var step = t.GetChild(i).SceneObject;
            string label = (FirstLabel + i).ToString(CultureInfo.InvariantCulture);
            var text = step.Child<WorldText>("1");
            if (text is not null)
                text.Text = label;
            var body = step.ChildGo("0");
            if (body is null)
                continue;
            var rend = body.GetComponent<MeshRenderer>();
            if (gradient.IsAlive() && rend?.Material is { } mat)
                mat.Color = gradient.Evaluate((float)i / n);
            body.Name = label;
        }
    }
}
