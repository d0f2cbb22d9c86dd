namespace Game;

/// <summary>Base of the skinned widgets: applies its skin once on creation, and every frame inside the editor so skin edits show at once.</summary>
public abstract class FlexibleUI : MB
{
    public FlexibleUIData? skinData;

    /// <summary>Applies <see cref="skinData"/> to this widget.</summary>
    public virtual void OnSkinUI() { }

    protected override void OnCreate() => OnSkinUI();

    protected override void OnUpdate()
    {
        if (Application.IsEditor) OnSkinUI();
    }
}
