namespace Game;

/// <summary>
/// Owns the list of all competitors of the scene: the characters already there (the runner first), then the
/// bots it creates from "Main/Bot". A spawner that outlives a scene load collects the new scene's
/// characters again when the list is next read, keeping its own bots.
/// </summary>
public sealed class BotSpawner : Singleton<BotSpawner>
{
    /// <summary>Resource path of the bot template.</summary>
    public const string BotPath = "Main/Bot";

    /// <summary>Bots to create.</summary>
    public int n;
    /// <summary>Resource path of this scene's bot template: another game brings bots of its own.</summary>
    public string botPath = BotPath;
    /// <summary>All competitors: those found in the scene, then the bots in creation order.</summary>
    public List<Character> characters = [];

    private Bot? _botPf;
    private int _loadCount;

    /// <summary>The competitors, collected again first when a scene was loaded since they were last collected.</summary>
    internal List<Character> Characters
    {
        get
        {
            Refresh();
            return characters;
        }
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        _botPf = Resources.Load<Bot>(botPath);
        _loadCount = Scenes.LoadCount;
        characters.AddRange(A.FOsOT<Character>());
        RunnerFirst();
        CreateBots(n);
    }

    /// <inheritdoc />
    protected override void OnUpdate() => Refresh();

    /// <summary>Creates <paramref name="n"/> bots at the origin.</summary>
    public void CreateBots(int n)
    {
        for (int i = 0; i < n; i++)
            Create(V3.O, V3.O);
    }

    /// <summary>Creates one bot at <paramref name="pos"/>, turned by the Euler angles <paramref name="rot"/>, and lists it.</summary>
    public void Create(V3 pos, V3 rot)
    {
        if (!_botPf.IsAlive())
            return;
        characters.Add(SceneObject.Instantiate(_botPf, pos, Q.Euler(rot), tf));
    }

    public void UpdatePlace() { }

    public void GetCharacter() { }

    private void Refresh()
    {
        if (_loadCount == Scenes.LoadCount)
            return;
        _loadCount = Scenes.LoadCount;
        characters.RemoveAll(static c => !c.IsAlive() || !c.SceneObject.IsAlive());
        // The new scene's characters go before the bots kept from the last one.
        int at = 0;
        foreach (var c in A.FOsOT<Character>())
            if (!characters.Contains(c))
                characters.Insert(at++, c);
        RunnerFirst();
    }

    private void RunnerFirst()
    {
        // The scene's runner, whichever game it plays in, leads the list.
        if (A.Player is not { } runner)
            return;
        int i = characters.IndexOf(runner);
        if (i <= 0)
            return;
        characters.RemoveAt(i);
        characters.Insert(0, runner);
    }
}
