namespace Game;

/// <summary>Scatters the first nine children of its object over candidate local positions when the level starts.</summary>
public sealed class RandomGate : MB
{
    private const int Scattered = 9;

    /// <summary>Candidate local positions; consumed as they are used.</summary>
    public List<V3> RandPos = [];
    private int _rndCount;

    /// <inheritdoc />
    protected override void OnStart() => RndSpawner();

    /// <summary>Gives each of the first nine children a different candidate position; stops when either runs out.</summary>
    public void RndSpawner()
    {
        int children = tf.ChildCount;
        for (int i = 0; i < Scattered && i < children && RandPos.Count > 0; i++)
        {
            _rndCount = Rnd.Idx(RandPos.Count);
            var pos = RandPos[_rndCount];
            tf.GetChild(i).LocalPosition = pos;
            RandPos.Remove(pos);
        }
    }
}
