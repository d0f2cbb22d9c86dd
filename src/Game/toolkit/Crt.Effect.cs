namespace Game;

public static partial class Crt
{
    /// <summary>Resource path of the colour effect's template.</summary>
    public const string EffectPath = "Main/Effect";

    /// <summary>A copy of the template at "Main/Effect" under the game controller, tinted <paramref name="col"/>, gone after a second.</summary>
    public static void Effect(V3 pos, Col col)
    {
        var pf = Resources.Load<SceneObject>(EffectPath);
        if (pf is null) return;
        var go = SceneObject.Instantiate(pf, pos, Q.O, A.GC.Transform);
        go.RenMatCol(col);
        EngineObject.Destroy(go, 1);
    }
}
