namespace Engine.Tests.Rendering;

public class FontTests
{
    // The build copies the game's font beside the test binaries, as beside the executable.
    internal static Font GameFont()
    {
        var f = Font.Default;
        Assert.False(f.IsFallback, $"font asset missing under {Font.AssetFolder}");
        return f;
    }

    [Fact]
    public void Real_metrics_come_from_the_font_file()
    {
        var f = GameFont();
        // Pixel-height sizes: ascent minus descent is the size.
        Assert.Equal(30f, f.Ascent(30) - f.Descent(30), 3);
        // Proportional and kerned, as the window draws it: "AV" is tighter than its two advances.
        Assert.True(f.Advance('W', 30) > 2 * f.Advance('i', 30));
        Assert.True(f.Kerning('A', 'V', 30) < 0);
        Assert.Equal(f.Advance('A', 30) + f.Advance('V', 30) + f.Kerning('A', 'V', 30), f.MeasureLine("AV", 30), 3);
        Assert.Equal(f.MeasureLine("Hello", 60), 2 * f.MeasureLine("Hello", 30), 3);
        Assert.True(f.Advance('÷', 30) > 0);
    }

    [Fact]
    public void A_character_the_face_has_measures_as_itself_one_of_another_script_as_that_face_draws_it_and_the_rest_as_the_mark()
    {
        var f = GameFont();
        float mark = f.Advance(f.Replacement, 30);
        Assert.True(mark > f.Advance('i', 30));
        // Latin Extended, Turkish, Cyrillic: the game's face has them all, the window adds them to its atlas.
        foreach (int cp in new[] { 'Ł', 'Ğ', 0x0416, 'Ω' })
        {
            Assert.Same(f, f.FaceFor(cp));
            Assert.NotEqual(mark, f.Advance(cp, 30));
        }
        // A Chinese name: the other scripts' face draws it, at its own width.
        var other = Font.OtherScripts;
        Assert.NotNull(other);
        Assert.Same(other, f.FaceFor(0x674E));
        Assert.Equal(other.Advance(0x674E, 30), f.Advance(0x674E, 30));
        Assert.True(f.Advance(0x674E, 30) > f.Advance('a', 30));
        // Nothing has a private-use character: it shows as the mark, and measures as one.
        Assert.Null(f.FaceFor(0x10FFFD));
        Assert.Equal(mark, f.Advance(0x10FFFD, 30));
        Assert.Equal(mark + f.Advance('a', 30), f.MeasureLine("\U0010FFFDa", 30), 3);
    }

    [Fact]
    public void A_missing_or_bad_file_is_measured_as_the_built_in_face_the_window_then_draws_with()
    {
        var f = Font.Load("/nonexistent/folder/NoSuch.otf");
        Assert.True(f.IsFallback);
        Assert.Equal(("NoSuch", null), (f.Name, f.FilePath));
        Assert.Equal(Font.BuiltIn.Measure("Pick Player", 20), f.Measure("Pick Player", 20));
        var junk = Font.FromBytes([1, 2, 3, 4], "junk");
        Assert.True(junk.IsFallback);
        Assert.Equal(Font.BuiltIn.Advance('i', 30), junk.Advance('i', 30));
    }

    [Fact]
    public void The_built_in_face_has_a_glyph_for_every_character_the_window_draws()
    {
        Assert.False(Font.BuiltIn.IsFallback);
        // The replacement mark is the one exception: a face without it shows "?" instead, which it has.
        Assert.All(Font.DrawnCodepoints.Where(cp => cp != Font.ReplacementMark).Append(Font.BuiltIn.Replacement),
            cp => Assert.True(Font.BuiltIn.HasGlyph(cp), $"U+{cp:X4}"));
    }

    [Fact]
    public void Truncated_or_foreign_data_is_refused_before_parsing()
    {
        var bytes = File.ReadAllBytes(GameFont().FilePath!);
        Assert.True(Font.HasSoundTables(bytes));
        Assert.False(Font.HasSoundTables(bytes.AsSpan(0, bytes.Length / 2)));
        Assert.False(Font.HasSoundTables(bytes.AsSpan(0, 40)));
        Assert.False(Font.HasSoundTables("%PDF-1.7 not a font at all"u8));
        Assert.True(Font.FromBytes(bytes[..(bytes.Length / 2)], "cut").IsFallback);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(2000)]
    public void A_file_with_damaged_bytes_inside_its_tables_is_refused_before_parsing(int damaged)
    {
        // Parsing such a file reads through its broken offsets and takes the process down.
        var bytes = File.ReadAllBytes(GameFont().FilePath!);
        var rng = new Random(damaged);
        for (int i = 0; i < damaged; i++)
            bytes[rng.Next(400, bytes.Length)] ^= (byte)rng.Next(1, 256);
        Assert.False(Font.HasSoundTables(bytes));
        Assert.True(Font.FromBytes(bytes, "damaged").IsFallback);
    }

    [Fact]
    public void Measure_counts_lines_and_takes_the_widest()
    {
        var f = Font.Fallback();
        var size = f.Measure("ab\nabcd\r\n", 10);
        Assert.Equal(20f, size.x, 3);
        Assert.Equal(3 * f.LineHeight(10) - 0.2f * 10, size.y, 3);
    }
}
