namespace Games.TileGames;

/// <summary>
/// The tile games' level sheets by resource path. The shipped pictures (assets/levels/) are read the first time
/// a scene asks; a sheet registered at the same path before that (a player's own, from the command line) wins.
/// </summary>
public static class LevelSheets
{
    public const string BlocksPath = "Levels/blocks", CubesPath = "Levels/cubes";

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "assets", "levels");

    /// <summary>The sheet at <paramref name="path"/>; null (logged) when its file cannot be read, which leaves the level empty.</summary>
    public static Texture? Get(string path)
    {
        if (Resources.Load<Texture>(path) is { } sheet) return sheet;
        var file = Path.Combine(Folder, path[(path.LastIndexOf('/') + 1)..] + ".png");
        sheet = TextureFile.Read(file);
        if (sheet is not null) Resources.Register(path, sheet);
        return sheet;
    }
}
