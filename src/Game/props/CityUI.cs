namespace Game;

/// <summary>The city panel: each time it is shown it hides its third child, when it has one.</summary>
public sealed class CityUI : MB
{
    private const int Hidden = 2;

    public UIText? lockedTxt;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (tf.ChildCount > Hidden) tf.GetChild(Hidden).SceneObject.SetActive(false);
    }
}
