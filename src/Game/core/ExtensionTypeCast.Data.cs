namespace Game;

// Short typed getters of the persisted values: B(Data.IsWin), I(Data.Level) …
public static partial class ExtensionTypeCast
{
    /// <summary>The stored value of <paramref name="key"/> as a bool.</summary>
    public static bool B(this Data key) => key.Get<bool>();
    /// <summary>The stored value of <paramref name="key"/> as an int.</summary>
    public static int I(this Data key) => key.Get<int>();
    /// <summary>The stored value of <paramref name="key"/> as a float.</summary>
    public static float F(this Data key) => key.Get<float>();
    /// <summary>The stored value of <paramref name="key"/> as a string.</summary>
    public static string Str(this Data key) => key.Get<string>();
    /// <summary>The stored value of <paramref name="key"/> as a <see cref="Toolkit.V2"/>.</summary>
    public static V2 V2(this Data key) => key.Get<V2>();
    /// <summary>The stored value of <paramref name="key"/> as a <see cref="Toolkit.V2I"/>.</summary>
    public static V2I V2I(this Data key) => key.Get<V2I>();
    /// <summary>The stored value of <paramref name="key"/> as a <see cref="Toolkit.V3"/>.</summary>
    public static V3 V3(this Data key) => key.Get<V3>();
    /// <summary>The stored value of <paramref name="key"/> as a <see cref="Toolkit.V3I"/>.</summary>
    public static V3I V3I(this Data key) => key.Get<V3I>();
    /// <summary>The stored value of <paramref name="key"/> as a <see cref="Toolkit.V4"/>.</summary>
    public static V4 V4(this Data key) => key.Get<V4>();
    /// <summary>The stored value of <paramref name="key"/> as a colour.</summary>
    public static Col Col(this Data key) => key.Get<Col>();

    /// <summary>A record of the transform's placement in its own (local) space or in the world.</summary>
    public static Tf Tf(this Transform a, Space spc = Space.Self) =>
        spc == Space.Self ? new(a.LocalPosition, a.LocalRotation, a.LocalScale) : new(a.Position, a.Rotation, a.LossyScale);
}
