/*
 * Follows the player name from the menu field through the controller and the runner into a store
 * file. Run starts a game on a store in this test's own folder, so calling it twice within a test
 * acts as a restart that finds the earlier file. Dispose removes the folder afterwards.
 */
namespace Game.Tests.Flows;

/// <summary>The name typed in the menu of the real "Main" goes through the store file into the next run.</summary>
public sealed class PlayerNameFlowTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so no two cases share a folder.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mr-name-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir))
            Directory.Delete(_dir, true);
    }

    private RealGame Run()
    {
        var game = RealGame.Start();
        // The store is swapped before InMenu, so that the menu fills its field from the file.
        Prefs.Store = JsonFileStore.InFolder(_dir);
        return game.InMenu();
    }

    /// <summary>
    /// Looked up on each use, because a second Run brings a new scene with a new field.
    /// </summary>
    private static UIInputField NameInput => SceneObject.Find("PlayerName")!.GetComponent<UIInputField>()!;

    [Fact]
    public void A_typed_name_is_stored_when_the_play_starts_and_fills_the_menu_of_the_next_run()
    {
        var game = Run();
        Assert.Equal("Player", NameInput.Text);
        game.Click(NameInput);
        Assert.True(NameInput.IsFocused);
        Assert.Equal(GameState.Starting, GameController.State);
        game.Backspace("Player".Length);
        // Longer than the field takes: the rest is dropped, not stored.
        game.Host.Type("Zoë the Great Runner");
        game.Host.Step();
        // The field keeps 16 of the 20 typed characters.
        Assert.Equal("Zoë the Great Ru", NameInput.Text);
        Assert.Equal(GameState.Starting, GameController.State);

        game.Click(RealGame.Button("PlayButton"));
        Assert.Equal(GameState.Playing, GameController.State);
        Assert.Equal("Zoë the Great Ru", GameController.PlayerName);
        Assert.Equal("Zoë the Great Ru", RealGame.Runner!.data!.name);
        game.Host.Stop();

        // A new process: a fresh engine and a store read back from the file.
        GameController.PlayerName = "";
        // With the static name cleared, the old name can only come back from the file.
        Run();
        Assert.Equal("Zoë the Great Ru", NameInput.Text);
        Assert.Equal("Zoë the Great Ru", GameController.PlayerName);
        Assert.Equal("Zoë the Great Ru", Data.PlayerName.Str());
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("\t \u00A0")]
    public void A_name_of_only_blanks_plays_and_is_stored_as_the_default_name(string typed)
    {
        var game = Run();
        // Set directly on the field, without focus or key presses.
        NameInput.Text = typed;

        game.Click(RealGame.Button("PlayButton"));

        Assert.Equal(GameState.Playing, GameController.State);
        Assert.Equal("Player", GameController.PlayerName);
        Assert.Equal("Player", Data.PlayerName.Str());
        Assert.Equal("Player", RealGame.Runner!.data!.name);
    }
}
