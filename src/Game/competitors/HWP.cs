namespace Game;

/// <summary>Marks its object on the screen: registers its pointer record with the scene's <see cref="HWPManager"/>.</summary>
public sealed class HWP : MB
{
    /// <summary>The pointer record: what is marked and how it is drawn; registered before the first frame.</summary>
    public HWPInfo info = new();

    /// <inheritdoc />
    protected override void OnStart()
    {
        var manager = HWPManager.instance;
        if (manager is null)
        {
            Log.Error("Need have a Hud Manager in scene");
            return;
        }
        // The GUI pass drops records without a live target, so an empty one is filled before
        // registering.
        if (!info.m_Target.IsAlive())
            info.m_Target = tf;
        if (info.ShowDynamically)
            info.Hide = true;
        manager.CreateHud(info);
    }

    /// <summary>Shows the pointer again (logs a warning when the scene has no manager).</summary>
    public void Show() => SetHidden(false);

    /// <summary>Stops drawing the pointer until <see cref="Show"/> (logs a warning when the scene has no manager).</summary>
    public void Hide() => SetHidden(true);

    private void SetHidden(bool hide)
    {
        var manager = HWPManager.instance;
        if (manager is null)
        {
            Log.Warning("the instance of kt_HudManager in scene wasn't found.");
            return;
        }
        // Has no effect before OnStart lists the record or once the manager has dropped it.
        manager.HideStateHud(info, hide);
    }
}
