namespace Game;

// Short typed getters of the persisted values: B(Data.IsWin), I(Data.Level) …
public static partial class ExtensionTypeCast
{
    public static bool B(this Data key) => key.Get<bool>();
    public static int I(this Data key) => key.Get<int>();
    public static float F(this Data key) => key.Get<float>();
    public static string Str(this Data key) => key.Get<string>();
    public static V2 V2(this Data key) => key.Get<V2>();
    public static V2I V2I(this Data key) => key.Get<V2I>();
    public static V3 V3(this Data key) => key.Get<V3>();
    public static V3I V3I(this Data key) => key.Get<V3I>();
    public static V4 V4(this Data key) => key.Get<V4>();
    public static Col Col(this Data key) => key.Get<Col>();

    /// <summary>A record of the transform's placement in its own (local) space or in the world.</summary>
    public static Tf Tf(this Transform a, Space spc = Space.Self) =>
        spc == Space.Self ? new(a.LocalPosition, a.LocalRotation, a.LocalScale) : new(a.Position, a.Rotation, a.LossyScale);
}
