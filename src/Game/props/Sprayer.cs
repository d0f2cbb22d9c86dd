namespace Game;

/// <summary>
/// A paint sprayer: before the first frame it takes the colour <see cref="rndCols"/>[<see cref="idx"/>] (keeping
/// its preset one when the index is outside the list), names it for the first three, and gives it to its
/// children's particle effects and to its own third material.
/// </summary>
public sealed class Sprayer : MB
{
    private const int PaintMaterial = 2;
    private static readonly string[] Names = ["Red", "Blue", "Green"];

    public Col startCol;
    public List<Col> rndCols = [];
    public string col = "";
    public int idx;

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (idx >= 0 && idx < rndCols.Count) startCol = rndCols[idx];
        if (idx >= 0 && idx < Names.Length) col = Names[idx];
        for (int i = 0; i < tf.ChildCount; i++)
            if (tf.GetChild(i).SceneObject.GetComponent<ParticleEffect>() is { } ps)
            {
                ps.StartColor = startCol;
                ps.EndColor = new Col(startCol.r, startCol.g, startCol.b, 0);
            }
        if (GetComponent<MeshRenderer>() is { } r && r.SharedMaterials.Count > PaintMaterial)
            r.Materials[PaintMaterial].Color = startCol;
    }
}
