using System.Globalization;

namespace Game;

/// <summary>Labels the steps of the finish decoration 1973, 1974 … and colours them along a gradient.</summary>
public sealed class Finish : MB
{
    private const int FirstLabel = 1973;

    public Gradient? gradient;

    /// <summary>The child paths of each step: its body (coloured by <see cref="gradient"/>) and its label.</summary>
    public const string StepBody = "0", StepLabel = "1";

    /// <inheritdoc />
    protected override void OnStart()
    {
        var t = tf;
        int n = t.ChildCount;
        for (int i = 0; i < n; i++)
        {
            var step = t.GetChild(i).SceneObject;
            string label = (FirstLabel + i).ToString(CultureInfo.InvariantCulture);
            var text = step.Child<WorldText>(StepLabel);
            if (text is not null)
                text.Text = label;
            var body = step.ChildGo(StepBody);
            if (body is null)
                continue;
            var rend = body.GetComponent<MeshRenderer>();
            if (gradient.IsAlive() && rend?.Material is { } mat)
                mat.Color = gradient.Evaluate((float)i / n);
            body.Name = label;
        }
    }
}
