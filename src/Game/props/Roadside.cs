namespace Game;

/// <summary>
/// Lines the runner's road with shops, one roadside spawner per hundred units of road. The spawners are made in
/// the first frame's update (the frame the scene loads in), once every start of the level (the door sets' random picks among them) has run, so
/// the shops' random picks come after the level's own and a seed plays as it would without them.
/// </summary>
public sealed class Roadside : MB
{
    public float groundY;
    public float roadWidth = 72;
    public float fromZ = -20, toZ = 392;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        for (float z = fromZ; z < toZ; z += 100)
        {
            var o = new SceneObject("ForwardHouseSpawner", tf);
            o.Transform.Position = new V3(0, groundY, z);
            var spawner = o.AddComponent<ForwardHouseSpawner>();
            spawner.roadWidth = roadWidth;
            // Lined now, in the frame the scene loaded, not by the spawner's start a frame into play.
            spawner.CreateLeftBuildings();
        }
        Enabled = false;
    }
}
