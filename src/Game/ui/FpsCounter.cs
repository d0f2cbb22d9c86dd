namespace Game;

/// <summary>Shows how many frames ran in each window of just under one second of real time.</summary>
public sealed class FpsCounter : MB
{
    public FormatTxt? fps;
    private int _n;
    private float _dt;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        // Real time: a paused or slowed game still reports how fast it draws.
        _dt += Time.UnscaledDeltaTime;
        _n++;
        if (_dt < 0.999f)
            return;
        if (fps.IsAlive())
            fps.Data(_n);
        _n = 0;
        _dt = 0;
    }
}
