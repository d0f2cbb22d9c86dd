namespace Game;

/// <summary>
/// The house templates of the five building styles in five levels each, loaded before the first frame from the
/// folders "China/1" … "China/5", "Euro/…", "Wooden/…", "EuCastle/…" and "Arab/…".
/// </summary>
public sealed class HouseMatsStorage : MB
{
    /// <summary>Resource folder of each style: 0 China, 1 Euro, 2 Wooden, 3 EuCastle, 4 Arab.</summary>
    public static readonly string[] StyleFolders = ["China", "Euro", "Wooden", "EuCastle", "Arab"];

    /// <summary>Levels per style.</summary>
    public const int Levels = 5;

    public SceneObject[] china1 = [], china2 = [], china3 = [], china4 = [], china5 = [];
    public SceneObject[] euro1 = [], euro2 = [], euro3 = [], euro4 = [], euro5 = [];
    public SceneObject[] wooden1 = [], wooden2 = [], wooden3 = [], wooden4 = [], wooden5 = [];
    public SceneObject[] castle1 = [], castle2 = [], castle3 = [], castle4 = [], castle5 = [];
    public SceneObject[] arab1 = [], arab2 = [], arab3 = [], arab4 = [], arab5 = [];

    /// <summary>Resource folder of <paramref name="style"/> (0 … 4) at <paramref name="level"/> (1 … 5), "China/1" say.</summary>
    public static string Folder(int style, int level) => StyleFolders[style] + "/" + level;

    /// <inheritdoc />
    protected override void OnStart() => Load();

    /// <summary>Fills the 25 arrays from their folders; a scene builder may call it before the first frame.</summary>
    public void Load()
    {
        china1 = Load(0, 1); china2 = Load(0, 2); china3 = Load(0, 3); china4 = Load(0, 4); china5 = Load(0, 5);
        euro1 = Load(1, 1); euro2 = Load(1, 2); euro3 = Load(1, 3); euro4 = Load(1, 4); euro5 = Load(1, 5);
        wooden1 = Load(2, 1); wooden2 = Load(2, 2); wooden3 = Load(2, 3); wooden4 = Load(2, 4); wooden5 = Load(2, 5);
        castle1 = Load(3, 1); castle2 = Load(3, 2); castle3 = Load(3, 3); castle4 = Load(3, 4); castle5 = Load(3, 5);
        arab1 = Load(4, 1); arab2 = Load(4, 2); arab3 = Load(4, 3); arab4 = Load(4, 4); arab5 = Load(4, 5);
    }

    /// <summary>The templates of <paramref name="style"/> (0 … 4) at <paramref name="level"/> (1 … 5).</summary>
    public SceneObject[] Of(int style, int level) => (style, level) switch
    {
        (0, 1) => china1, (0, 2) => china2, (0, 3) => china3, (0, 4) => china4, (0, 5) => china5,
        (1, 1) => euro1, (1, 2) => euro2, (1, 3) => euro3, (1, 4) => euro4, (1, 5) => euro5,
        (2, 1) => wooden1, (2, 2) => wooden2, (2, 3) => wooden3, (2, 4) => wooden4, (2, 5) => wooden5,
        (3, 1) => castle1, (3, 2) => castle2, (3, 3) => castle3, (3, 4) => castle4, (3, 5) => castle5,
        (4, 1) => arab1, (4, 2) => arab2, (4, 3) => arab3, (4, 4) => arab4, (4, 5) => arab5,
        _ => [],
    };

    private static SceneObject[] Load(int style, int level) => [.. Resources.LoadAll<SceneObject>(Folder(style, level))];
}
