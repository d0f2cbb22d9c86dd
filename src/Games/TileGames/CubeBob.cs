namespace Games.TileGames;

/// <summary>The pickup cubes turn slowly and bob, each a little out of step with its neighbours, so they read as things to take.</summary>
public sealed class CubeBob : MB
{
    public readonly List<Transform> looks = [];

    protected override void OnUpdate()
    {
        float t = Time.GameTime;
        for (int i = 0; i < looks.Count; i++)
        {
            var look = looks[i];
            if (!look.IsAlive()) continue;
            float phase = i * 0.9f;
            look.LocalRotation = Q.Euler(0, t * 70 + phase * 40, 0);
            look.LocalPosition = new V3(0, 0.08f + 0.08f * MathF.Sin(t * 3.2f + phase), 0);
        }
    }
}
