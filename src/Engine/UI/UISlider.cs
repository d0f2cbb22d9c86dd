namespace Engine;

/// <summary>A horizontal slider from <see cref="MinValue"/> (left) to <see cref="MaxValue"/> (right); pressing or dragging sets the value under the pointer.</summary>
public sealed class UISlider : UISelectable
{
    private float _min, _max = 1, _value;

    /// <summary>Called with the new value whenever it changes.</summary>
    public List<Action<float>> OnValueChanged { get; private set; } = [];

    /// <summary>Whether the value snaps to whole numbers.</summary>
    public bool WholeNumbers { get; set; }

    /// <summary>The value at the slider's left end.</summary>
    public float MinValue
    {
        get => _min;
        // Re-bounds the value, so listeners may run: from 0 … 1 at 0, a minimum of 5 gives 1, then
        // a maximum of 10 gives 5.
        set { _min = value; SetValue(_value, notify: true); }
    }

    /// <summary>The value at the slider's right end.</summary>
    public float MaxValue
    {
        get => _max;
        set { _max = value; SetValue(_value, notify: true); }
    }

    /// <summary>Kept within min … max (rounded when <see cref="WholeNumbers"/>).</summary>
    public float Value
    {
        get => _value;
        set => SetValue(value, notify: true);
    }

    /// <summary>0 … 1 along the slider.</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0 : Math.Clamp((_value - _min) / (_max - _min), 0, 1);
        set => Value = _min + (_max - _min) * Math.Clamp(value, 0, 1);
    }

    /// <summary>Sets the value (clamped to the range) without calling <see cref="OnValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float value) => SetValue(value, notify: false);

    private void SetValue(float v, bool notify)
    {
        // Sorted because Math.Clamp throws when min exceeds max.
        float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
        if (float.IsNaN(v)) v = lo;
        v = Math.Clamp(v, lo, hi);
        if (WholeNumbers) v = MathF.Round(v);
        // Compared after clamping and rounding, so dragging within one whole step stays silent.
        if (v == _value) return;
        _value = v;
        if (notify) Notify(OnValueChanged, v);
    }

    internal override void PointerDown(PointerEvent e) => FollowPointer(e.Position);
    internal override void Drag(PointerEvent e) => FollowPointer(e.Position);

    private void FollowPointer(V2 screen)
    {
        var r = ScreenRect;
        // Avoids dividing by a zero width.
        if (r.width <= 0) return;
        NormalizedValue = (screen.x - r.x) / r.width;
    }
}
