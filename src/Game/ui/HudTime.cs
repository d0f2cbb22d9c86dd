namespace Game;

/// <summary>The countdown text, shown as MM:SS.</summary>
public sealed class HudTime : MB
{
    public UIText? txt;

    public void Data(float data)
    {
        if (txt.IsAlive())
            txt.Text = A.TimeStr(data);
    }
}
