namespace Game;

public sealed partial class HWPManager
{
    private const float GizmoRadius = 3;
    private static readonly Col GizmoCol = new(0, 0.35f, 0.9f, 0.9f);

    /// <summary>The debug view with <see cref="useGizmos"/>: a sphere at every record's target and a line on to the next record's (the last back to the first).</summary>
    protected override void OnDrawGizmos()
    {
        if (!useGizmos) return;
        Transform? first = null, previous = null;
        for (int i = 0; i < Huds.Count; i++)
        {
            var target = Huds[i]?.m_Target;
            if (!target.IsAlive()) continue;
            Dbg.Sphere(target.Position, GizmoRadius, GizmoCol);
            if (previous is not null) Dbg.Line(previous.Position, target.Position, GizmoCol);
            first ??= target;
            previous = target;
        }
        if (first is not null && previous is not null && !ReferenceEquals(first, previous)) Dbg.Line(previous.Position, first.Position, GizmoCol);
    }
}
