/*
 * Tests the choice between two font files when one or both are damaged. The test makes its bad
 * files in a temporary folder, passes pairs to FontAtlas.Checked in order of preference, and
 * counts the logged errors after the calls.
 */
namespace Desktop.Tests;

public sealed class FontAtlasTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("mr-fonts-").FullName;

    public FontAtlasTests() => HeadlessHost.Create();

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void A_damaged_face_is_replaced_by_the_other_shipped_face_and_the_error_logged()
    {
        var good = Path.Combine(Engine.Font.AssetFolder, Engine.Font.BoldFileName);
        var damaged = Path.Combine(_dir, Engine.Font.DefaultFileName);
        var bytes = File.ReadAllBytes(Path.Combine(Engine.Font.AssetFolder, Engine.Font.DefaultFileName));
        // Changing one byte keeps the file's length, so the damage has to be found in the
        // contents.
        bytes[bytes.Length / 2] ^= 0x5A;
        File.WriteAllBytes(damaged, bytes);
        var noise = Path.Combine(_dir, "noise.otf");
        File.WriteAllBytes(noise, [.. Enumerable.Range(0, 5000).Select(i => (byte)(i * 37))]);

        // The preferred face is sound, so the damaged second one brings no error.
        Assert.Equal(good, FontAtlas.Checked(good, damaged));
        Assert.Empty(Log.Recent(LogKind.Error));
        Assert.Equal(good, FontAtlas.Checked(damaged, good));
        // Two refused files add one error between them, which makes two in all with the one from
        // the call before.
        Assert.Null(FontAtlas.Checked(noise, damaged));
        Assert.Equal(2, Log.Recent(LogKind.Error).Count);
        Assert.Contains(damaged, Log.Recent(LogKind.Error)[0].Text);
        // With no sound face left, the one error names every file refused.
        Assert.Equal($"Font files {noise} and {damaged} are missing or damaged; drawing with the built-in font instead.", Log.Recent(LogKind.Error)[1].Text);
    }
}
