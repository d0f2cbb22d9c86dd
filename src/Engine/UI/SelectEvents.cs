namespace Engine;

/// <summary>Told when the selectable on its object becomes the selected one (a press on it, or <see cref="UISelectable.Select"/>).</summary>
public interface ISelectHandler
{
    /// <summary>This widget was selected.</summary>
    public void OnSelect();
}

/// <summary>Told when the selectable on its object stops being the selected one (a press elsewhere, or it was switched off).</summary>
public interface IDeselectHandler
{
    /// <summary>This widget lost the selection.</summary>
    public void OnDeselect();
}

/// <summary>
/// Which selectable is selected: the last one pressed, until a press lands elsewhere. Scripts on the selected
/// widget's object hear of it through <see cref="ISelectHandler"/> and <see cref="IDeselectHandler"/>.
/// </summary>
public sealed class UISelection
{
    private UISelectable? _selected;

    /// <summary>The selected widget, or null.</summary>
    public UISelectable? Selected => _selected;

    /// <summary>Selects <paramref name="s"/> (none for null), telling the old one first; selecting the selected one again does nothing.</summary>
    public void Set(UISelectable? s)
    {
        if (ReferenceEquals(_selected, s)) return;
        var old = _selected;
        _selected = s;
        if (old is not null && !old.IsDestroyed) Tell(old.SceneObject, selected: false);
        if (s is not null) Tell(s.SceneObject, selected: true);
    }

    /// <summary>Drops a selection whose widget went away or was switched off.</summary>
    internal void Check()
    {
        if (_selected is not null && !_selected.IsActiveAndEnabled) Set(null);
    }

    private static void Tell(SceneObject o, bool selected)
    {
        for (int i = 0; i < o.ComponentCount; i++)
        {
            var c = o.GetComponentAt(i);
            if (!c.IsActiveAndEnabled && selected) continue;
            try
            {
                if (selected && c is ISelectHandler s) s.OnSelect();
                else if (!selected && c is IDeselectHandler d) d.OnDeselect();
            }
            catch (Exception ex) { Log.Exception(ex); }
        }
    }
}
