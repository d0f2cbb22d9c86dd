namespace Game;

/// <summary>
/// Keeps the runner's name plate and bar just over the carried model: each tier model has its own height in
/// <see cref="heights"/> (local y of the bar), taken whenever the shown model changes. Drawing only.
/// </summary>
public sealed class BarOverModel : MB
{
    public Transform? bar;
    /// <summary>The container of the tier models.</summary>
    public Transform? models;
    public float[] heights = [];

    private int _tier = -2;

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        if (!bar.IsAlive() || !models.IsAlive())
            return;
        int tier = -1;
        for (int i = 0; i < models.ChildCount; i++)
            if (models.GetChild(i).SceneObject.ActiveSelf)
            {
                tier = i;
                break;
            }
        if (tier == _tier || tier < 0 || tier >= heights.Length)
            return;
        _tier = tier;
        var p = bar.LocalPosition;
        bar.LocalPosition = new V3(p.x, heights[tier], p.z);
    }
}
