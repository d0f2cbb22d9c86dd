namespace Game.Tests.Toolkit;

/// <summary>A.SetSprBorder writes the border into the picture's import settings, and the sprite reader gives it back.</summary>
public sealed class SpriteBorderTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("spr-border").FullName + "/";

    public void Dispose() => Directory.Delete(_root, true);

    // Any picture will do: one of the shipped level sheets.
    private string Picture(string name)
    {
        File.Copy(Path.Combine(AppContext.BaseDirectory, "assets", "levels", "cubes.png"), _root + name);
        return name;
    }

    [Fact]
    public void The_border_line_is_added_replaced_in_place_and_read_back_by_the_sprite_reader()
    {
        var path = Picture("panel.png");
        A.SetSprBorder(_root, path, new V4(4, 2.5f, 6, 3));
        Assert.Equal("spriteBorder: {x: 4, y: 2.5, z: 6, w: 3}\n", File.ReadAllText(_root + "panel.png.meta"));

        // Settings with more in them keep it all; only the border line changes, where it stands.
        File.WriteAllText(_root + "panel.png.meta", "fileFormatVersion: 2\n  spriteBorder: {x: 1, y: 1, z: 1, w: 1}\n  spritePivot: {x: 0.5, y: 0.5}\n");
        A.SetSprBorder(_root, path, new V4(8, 8, 8, 8));
        A.SetSprBorder(_root, path, new V4(8, 8, 8, 8));
        Assert.Equal("fileFormatVersion: 2\n  spriteBorder: {x: 8, y: 8, z: 8, w: 8}\n  spritePivot: {x: 0.5, y: 0.5}\n", File.ReadAllText(_root + "panel.png.meta"));

        var sprite = SpriteFile.Read(_root + path)!;
        Assert.Equal(new V4(8, 8, 8, 8), sprite.Border);
        Assert.True(sprite.HasBorder);
    }

    [Fact]
    public void Settings_without_a_border_or_with_a_damaged_one_give_an_unsliced_sprite()
    {
        var path = Picture("plain.png");
        Assert.False(SpriteFile.Read(_root + path)!.HasBorder);
        File.WriteAllText(_root + "plain.png.meta", "spriteBorder: {x: NaN, y: -3, z: lots, w: 2}\n");
        // Only what reads as a length counts; the rest is no border.
        Assert.Equal(new V4(0, 0, 0, 2), SpriteFile.Read(_root + path)!.Border);
    }
}
