namespace Game;

/// <summary>
/// Lines the runner's road with shops, one roadside spawner per hundred units of road. The spawners are made
/// when this starts, after the level has been built, so their random picks come after the level's own and the
/// gates, money and play of a seed stay what they are without the shops.
/// </summary>
public sealed class Roadside : MB
{
    public float groundY;
    public float roadWidth = 72;
    public float fromZ = -20, toZ = 392;

    protected override void OnStart()
    {
        for (float z = fromZ; z < toZ; z += 100)
        {
            var o = new SceneObject("ForwardHouseSpawner", tf);
            o.Transform.Position = new V3(0, groundY, z);
            o.AddComponent<ForwardHouseSpawner>().roadWidth = roadWidth;
        }
    }
}
