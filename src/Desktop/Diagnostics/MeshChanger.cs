namespace Desktop;

/// <summary>
/// Test-scene helper: edits its object's mesh in place for a few frames (same size: the GPU buffers are
/// updated), then rebuilds it at another size (the buffers are replaced), then leaves it alone.
/// </summary>
internal sealed class MeshChanger : Script
{
    private int _frame;

    protected override void OnUpdate()
    {
        var mesh = GetComponent<MeshFilter>()?.SharedMesh;
        if (!mesh.IsAlive()) return;
        _frame++;
        if (_frame is >= 2 and <= 4)
        {
            for (int i = 0; i < mesh.Vertices.Count; i++) mesh.Vertices[i] *= 1.05f;
            mesh.MarkChanged();
        }
        else if (_frame == 6) Msh.UvSphere(mesh, 12, 8, 0.6f, true);
    }
}
