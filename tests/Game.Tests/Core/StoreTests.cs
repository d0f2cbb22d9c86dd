/*
 * Pins down how the Data keys read and write typed entries, using an in-memory store that the
 * tests can also fill directly. The constructor installs it as Prefs.Store, so writes through Set
 * show up in _store, and entries planted there are seen by the typed readers. An entry that cannot
 * be read gives the key's default and logs an error, which the tests count through Log.Recent. The
 * vector and colour tests pass their own table of defaults to ExtensionData.
 */
namespace Game.Tests.Core;

public sealed class StoreTests : IDisposable
{
    private readonly MemoryStore _store = new();

    public StoreTests()
    {
        Prefs.Store = _store;
        Log.Quiet = true;
        // The log is static and outlives the instance that xUnit makes for each case, so errors
        // left by an earlier test would upset the counts.
        Log.ClearRecent();
    }

    public void Dispose() => Log.ClearRecent();

    /// <summary>
    /// The type of each default picks the reader in the first-run test, so 0f and 0 are not
    /// interchangeable here.
    /// </summary>
    public static TheoryData<Data, object> Defaults => new()
    {
        { Data.IsWin, true }, { Data.Score, 0f }, { Data.Best, 0f }, { Data.Level, 1 }, { Data.Diamond, 0 },
        { Data.Coin, 0 }, { Data.PlayerName, "Player" }, { Data.IsVibration, true }, { Data.PlayerSkinIdx, 0 },
        { Data.LevelIdx, -1 },
    };

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_stored_score_or_best_that_is_not_finite_reads_as_the_default(float stored)
    {
        _store.SetFloat("Best", stored);
        _store.SetFloat("Score", stored);
        Assert.Equal(0f, Data.Best.F());
        Assert.Equal(0f, Data.Score.F());
        // Each of the two reads logs its own error.
        Assert.Equal(2, Log.Recent(LogKind.Error).Count);
    }

    [Theory]
    [MemberData(nameof(Defaults))]
    public void First_run_reads_every_key_as_its_default(Data key, object expected)
    {
        // The arms share no common type, so the switch takes object from the variable and boxes
        // each result unchanged.
        object actual = expected switch
        {
            bool => key.B(),
            int => key.I(),
            float => key.F(),
            _ => key.Str(),
        };
        Assert.Equal(expected, actual);
        // Falling back to the default must not create the entry.
        Assert.False(_store.HasKey(key.ToString()));
    }

    /// <summary>
    /// The test is for exactly 1, not for non-zero. The default of IsWin is true, so the false
    /// results for 2 and -1 also show that these values do not fall back to it.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void Bool_is_true_only_for_a_stored_one(int stored, bool expected)
    {
        _store.SetInt("IsWin", stored);
        Assert.Equal(expected, Data.IsWin.B());
    }

    [Fact]
    public void Set_writes_each_kind_under_the_member_name()
    {
        Data.IsWin.Set(false);
        Data.Level.Set(7);
        Data.Best.Set(12.5f);
        Data.Score.Set(3); // a whole number for a float key is still a float entry
        Data.PlayerName.Set("Ann");

        // The fallback of -1 tells a stored 0 apart from a missing entry.
        Assert.Equal(0, _store.GetInt("IsWin", -1));
        Assert.Equal(7, _store.GetInt("Level"));
        Assert.Equal(12.5f, _store.GetFloat("Best"));
        Assert.Equal(PrefKind.Float, _store.KindOf("Score"));
        Assert.Equal(3f, Data.Score.F());
        Assert.Equal("Ann", Data.PlayerName.Str());
    }

    [Fact]
    public void Set_of_a_value_of_another_kind_writes_nothing_and_logs()
    {
        Data.Level.Set("seven");
        // A bool is stored as an int, yet Set goes by the kind of the key's default, so even a 1
        // is refused here.
        Data.IsWin.Set(1);
        Assert.False(_store.HasKey("Level"));
        Assert.False(_store.HasKey("IsWin"));
        Assert.Equal(2, Log.Recent(LogKind.Error).Count);
    }

    [Fact]
    public void An_entry_of_another_kind_reads_as_the_default_and_is_left_alone()
    {
        _store.SetString("Level", "abc");
        _store.SetInt("PlayerName", 3);
        Assert.Equal(1, Data.Level.I());
        Assert.Equal("Player", Data.PlayerName.Str());
        // The mismatched text is still there, so the read neither deleted nor replaced it.
        Assert.Equal("abc", _store.GetString("Level"));
        Assert.Equal(2, Log.Recent(LogKind.Error).Count);
    }

    // A table with the vector and colour kinds, which the game's own table does not use.
    private static readonly Dictionary<Data, object> VectorTable = new()
    {
        [Data.IsWin] = new V2(1, 1),
        [Data.Score] = new V2I(0, 0),
        [Data.Best] = new V3(9, 9, 9),
        [Data.Level] = new V3I(1, 2, 3),
        [Data.Diamond] = new V4(0, 0, 0, 0),
        [Data.Coin] = new Col(0, 0, 1, 1),
    };

    /// <summary>
    /// Vector components use a short number text, so 0.00001f becomes 1E-05, while colour
    /// components have three fixed decimals, so 1/3 becomes 0.333.
    /// </summary>
    [Theory]
    [InlineData(Data.IsWin, "(0.5, 2)")]
    [InlineData(Data.Score, "(-3, 4)")]
    [InlineData(Data.Best, "(1E-05, 0, -2.25)")]
    [InlineData(Data.Coin, "RGBA(0.333, 0.000, 1.000, 1.000)")]
    public void Vectors_and_colours_are_stored_as_their_texts(Data key, string text)
    {
        object value = key switch
        {
            Data.IsWin => new V2(0.5f, 2),
            Data.Score => new V2I(-3, 4),
            Data.Best => new V3(0.00001f, 0, -2.25f),
            _ => new Col(1 / 3f, 0, 1, 1),
        };
        // The value is boxed, so the type patterns recover its concrete type for each Set call.
        switch (value)
        {
            case V2 v: ExtensionData.Set(key, v, VectorTable); break;
            case V2I v: ExtensionData.Set(key, v, VectorTable); break;
            case V3 v: ExtensionData.Set(key, v, VectorTable); break;
            case Col v: ExtensionData.Set(key, v, VectorTable); break;
        }
        Assert.Equal(text, _store.GetString(key.ToString()));
    }

    [Fact]
    public void Colour_survives_to_three_decimals()
    {
        ExtensionData.Set(Data.Coin, new Col(1 / 3f, 0.5f, 1, 1), VectorTable);
        Assert.Equal(0.333f, ExtensionData.Get<Col>(Data.Coin, VectorTable).r);
    }

    /// <summary>
    /// Missing components become 0 and surplus ones are dropped: "(1, 2)" gives z = 0, and "(1, 2,
    /// 3, 4)" loses its 4. Inner spaces and exponents are accepted, so 2.5e1 reads as 25.
    /// </summary>
    [Theory]
    [InlineData("(1, 2)", 1f, 2f, 0f)]
    [InlineData("1, 2", 1f, 2f, 0f)]
    [InlineData("(1, 2, 3, 4)", 1f, 2f, 3f)]
    [InlineData("( 1 , 2.5e1 )", 1f, 25f, 0f)]
    public void Vector_text_with_and_without_parentheses(string text, float x, float y, float z)
    {
        _store.SetString("Best", text);
        Assert.Equal(new V3(x, y, z), ExtensionData.Get<V3>(Data.Best, VectorTable));
    }

    /// <summary>
    /// The default in the table is (0, 0, 1, 1), which differs from the parsed (1, 0, 0, 0), so the
    /// result shows which path was taken. An entry with empty text counts as unreadable and logs,
    /// unlike a missing entry.
    /// </summary>
    [Theory]
    [InlineData("RGBA(1, 0, 0)", true)]           // three components: alpha 0
    [InlineData("(1.000, 0.000, 0.000, 1.000)", false)] // plain parentheses are not unwrapped
    [InlineData("", false)]
    [InlineData("RGBA(1, x, 0, 1)", false)]
    public void Colour_text_parses_or_reads_as_the_default(string text, bool parses)
    {
        _store.SetString("Coin", text);
        var c = ExtensionData.Get<Col>(Data.Coin, VectorTable);
        Assert.Equal(parses ? new Col(1, 0, 0, 0) : new Col(0, 0, 1, 1), c);
        Assert.Equal(parses ? 0 : 1, Log.Recent(LogKind.Error).Count);
        Assert.Equal(text, _store.GetString("Coin")); // never rewritten by a read
    }

    [Fact]
    public void Int_vector_text_rejects_fractions()
    {
        // One fraction rejects the whole vector: the result is (1, 2, 3) from the table, not (1,
        // 7, 7).
        _store.SetString("Level", "(1.5, 7, 7)");
        Assert.Equal(new V3I(1, 2, 3), ExtensionData.Get<V3I>(Data.Level, VectorTable)); // the default
        Assert.Single(Log.Recent(LogKind.Error));
        _store.SetString("Level", "(4, -5, 6)");
        Assert.Equal(new V3I(4, -5, 6), ExtensionData.Get<V3I>(Data.Level, VectorTable));
    }
}
