namespace Game;

/// <summary>Base of the skinned widgets: applies its skin once on creation, and every frame inside the editor so skin edits show at once.</summary>
public abstract class FlexibleUI : MB
{
    public FlexibleUIData? skinData;

    /// <summary>Applies <see cref="skinData"/> to this widget.</summary>
    public virtual void OnSkinUI() { }

    // A widget copied from a template during play (a "+1" pop, say) wears the skin in use.
    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (skinData is null && UISkin.Active.IsAlive()) skinData = UISkin.Active.Current;
        OnSkinUI();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (Application.IsEditor) OnSkinUI();
    }
}
