/*
 * Checks that values and keys of the settings store survive being saved and loaded again, and how
 * reads behave for missing keys, other types and deletes. Most tests set values on a store from
 * the fixture, pass it to SaveAndReopen and read from the new store that it returns. That helper
 * also asserts that the store is no longer dirty and that nothing was reported, so a round trip
 * with a complaint fails even if the value is right. Read defaults are chosen to differ from the
 * stored value, so that a lost value cannot pass for a kept one.
 */
using Pawland.Platform.Storage;

namespace Pawland.Platform.Tests.Storage;

public sealed class SettingsStoreValueTests : IDisposable
{
    private readonly StoreFixture fixture = new();

    /// <summary>
    /// Values that a text format easily spoils: fractions without an exact decimal form, negative
    /// zero, subnormals, both ends of the range, and NaN and the infinities, for which JSON has no
    /// number. 16777215 is 2^24 - 1, near the limit up to which a float holds every whole number.
    /// </summary>
    public static TheoryData<float> Floats => new()
    {
        0.1f,
        1f / 3f,
        -123.456f,
        BitConverter.Int32BitsToSingle(unchecked((int)0x80000000)), // -0
        float.Epsilon,
        BitConverter.Int32BitsToSingle(0x00400001), // subnormal
        float.MaxValue,
        float.MinValue,
        16777215f,
        float.NaN,
        float.PositiveInfinity,
        float.NegativeInfinity,
    };

    /// <summary>
    /// Covers what needs escaping in JSON, control characters, characters outside the basic plane,
    /// and a text that itself looks like a settings file.
    /// </summary>
    public static TheoryData<string> Texts => new()
    {
        "",
        "plain",
        "say \"hi\" \\ 'there' /",
        "line one\nline two\r\nline three\rend",
        "\0\u0001\t\u001f\u007f",
        "é ü ß 中文 עברית Ελληνικά",
        "🐾 paws \U0001F600",
        "\u2028\u2029\uFEFF",
        "</script><b>&amp;",
        "{\"format\":1,\"int\":{}}",
    };

    /// <summary>
    /// "int" and "format" are also member names in the file, so a key of that name must not be
    /// mistaken for the structure around it.
    /// </summary>
    public static TheoryData<string> OddKeys => new()
    {
        "",
        " ",
        "int",
        "format",
        "slot0.level",
        "a/b\\c:d*e?f",
        "\"quoted\"",
        "line\nbreak\ttab",
        "é🐾中",
        "{}[],:",
        new string('k', 5000),
    };

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void Int_round_trips_through_the_file(int value)
    {
        var store = fixture.Open();
        store.SetInt("k", value);
        // Read once from memory and once after the reload; 99 is none of the rows, so it shows up
        // only if the value is lost.
        Assert.Equal(value, store.GetInt("k", 99));
        Assert.Equal(value, fixture.SaveAndReopen(store).GetInt("k", 99));
    }

    [Theory]
    [MemberData(nameof(Floats))]
    public void Float_round_trips_bit_for_bit(float value)
    {
        var store = fixture.Open();
        store.SetFloat("k", value);
        var read = fixture.SaveAndReopen(store).GetFloat("k", 99f);
        // Bits are compared because 0 and -0 are equal as floats, so a lost sign would go
        // unnoticed.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read));
    }

    [Theory]
    [MemberData(nameof(Texts))]
    public void String_round_trips_exactly(string value)
    {
        var store = fixture.Open();
        store.SetString("k", value);
        // Without an explicit default a missing key reads as "", and the row with the empty text
        // would pass even if nothing had been stored.
        Assert.Equal(value, fixture.SaveAndReopen(store).GetString("k", "default"));
    }

    [Fact]
    public void Long_text_round_trips()
    {
        // Each line has 7 UTF-16 units plus the digits of its number, which comes to 1,188,890
        // units in all, with quotes and line breaks to escape on each line.
        var value = string.Concat(Enumerable.Range(0, 100_000).Select(i => $"{i}:\"é🐾\"\n"));
        var store = fixture.Open();
        store.SetString("k", value);
        Assert.Equal(value, fixture.SaveAndReopen(store).GetString("k"));
    }

    [Theory]
    [MemberData(nameof(OddKeys))]
    public void Odd_keys_round_trip(string key)
    {
        var store = fixture.Open();
        store.SetString(key, "value");
        // The second key differs by one trailing character, so the count of 2 below shows that
        // neither key was cut or merged with the other. For the empty key the pair is "" and "#".
        store.SetInt(key + "#", 7);
        var reopened = fixture.SaveAndReopen(store);
        Assert.Equal("value", reopened.GetString(key));
        Assert.Equal(7, reopened.GetInt(key + "#"));
        Assert.Equal(2, reopened.Keys.Count);
    }

    [Fact]
    public void Keys_differing_only_in_case_are_distinct()
    {
        var store = fixture.Open();
        store.SetInt("Level", 1);
        store.SetInt("level", 2);
        var reopened = fixture.SaveAndReopen(store);
        Assert.Equal(1, reopened.GetInt("Level"));
        Assert.Equal(2, reopened.GetInt("level"));
    }

    [Fact]
    public void Lone_surrogates_read_the_same_before_and_after_a_restart()
    {
        // The file cannot hold an unpaired surrogate, so it becomes U+FFFD, and already in memory.
        var store = fixture.Open();
        store.SetString("name\uD800", "Rex\uDC00!");

        var reopened = fixture.SaveAndReopen(store);
        // The array is built in full before the loop starts, so the same checks run on the store
        // that was written to and on the one loaded from its file.
        foreach (var s in new[] { store, reopened })
        {
            Assert.Equal("Rex\uFFFD!", s.GetString("name\uD800"));
            // The name passed to a read is converted in the same way as the stored one, so D800
            // and DBFF both end up as "name" followed by U+FFFD.
            Assert.Equal("Rex\uFFFD!", s.GetString("name\uDBFF")); // any lone surrogate names the same key
            Assert.Equal(["name\uFFFD"], s.Keys);
        }
    }

    [Fact]
    public void Missing_keys_read_as_the_defaults()
    {
        var store = fixture.Open();
        Assert.False(store.HasKey("k"));
        Assert.Equal(0, store.GetInt("k"));
        Assert.Equal(0f, store.GetFloat("k"));
        Assert.Equal("", store.GetString("k"));
        Assert.Equal(-5, store.GetInt("k", -5));
        Assert.Equal(2.5f, store.GetFloat("k", 2.5f));
        Assert.Equal("none", store.GetString("k", "none"));
    }

    [Fact]
    public void A_typed_key_reads_its_own_default_until_a_value_of_its_type_is_stored()
    {
        var size = new StoredKey<int>("size", 1);
        var fullness = new StoredKey<float>("fullness", 100f);
        var race = new StoredKey<string>("race", "none");
        var store = fixture.Open();
        Assert.Equal((1, 100f, "none"), (store.Get(size), store.Get(fullness), store.Get(race)));

        // a value of another type under the name is no value of the key's type
        store.SetString(size, "2");
        Assert.Equal(1, store.Get(size));

        // Zero is the default of the type but not of this key, whose default is 1, so reading 0
        // back proves that it was stored. It also replaces the text put under the same name above.
        store.Set(size, 0);
        store.Set(fullness, 37.5f);
        store.Set(race, "Kitten");
        var reopened = fixture.SaveAndReopen(store);
        Assert.Equal((0, 37.5f, "Kitten"), (reopened.Get(size), reopened.Get(fullness), reopened.Get(race)));
        Assert.Equal(0, reopened.GetInt("size", 9));
    }

    [Theory]
    [InlineData("int", "float")]
    [InlineData("int", "string")]
    [InlineData("float", "int")]
    [InlineData("float", "string")]
    [InlineData("string", "int")]
    [InlineData("string", "float")]
    public void Reading_a_key_as_another_type_returns_the_default(string storedAs, string readAs)
    {
        var store = fixture.Open();
        Write(store, "k", storedAs);
        foreach (var s in new[] { store, fixture.SaveAndReopen(store) })
        {
            Assert.True(s.HasKey("k"));
            Assert.True(ReadsDefault(s, "k", readAs), $"{storedAs} key read as {readAs}");
            // The counter-check: read as its own type the value is found, so a true result above
            // is not just the helper saying yes to everything.
            Assert.False(ReadsDefault(s, "k", storedAs));
        }
    }

    [Fact]
    public void Setting_another_type_replaces_the_value()
    {
        var store = fixture.Open();
        store.SetInt("k", 5);
        store.SetString("k", "five");
        var reopened = fixture.SaveAndReopen(store);
        Assert.Equal(-1, reopened.GetInt("k", -1));
        Assert.Equal("five", reopened.GetString("k"));
        // A name holds one value whatever its type, so the int must not linger beside the text in
        // the file.
        Assert.Single(reopened.Keys);
    }

    [Fact]
    public void Deletes_remove_keys_and_persist()
    {
        var store = fixture.Open();
        store.SetInt("a", 1);
        store.SetFloat("b", 2f);
        store.SetString("c", "3");
        store.DeleteKey("b");
        // Deleting a key that does not exist must pass quietly.
        store.DeleteKey("missing");
        Assert.False(store.HasKey("b"));
        Assert.Equal(0f, store.GetFloat("b"));

        var reopened = fixture.SaveAndReopen(store);
        // Sorted first, so the test does not depend on the order in which Keys lists them.
        Assert.Equal(["a", "c"], reopened.Keys.Order(StringComparer.Ordinal));

        foreach (var key in reopened.Keys)
        {
            reopened.DeleteKey(key); // Keys is a copy, so deleting while walking it is fine
        }

        reopened.SetInt("d", 4);
        // "d" was set after the loading and never saved, so this shows that unsaved values are
        // cleared too.
        reopened.DeleteAll();
        Assert.Empty(reopened.Keys);
        Assert.Empty(fixture.SaveAndReopen(reopened).Keys);
    }

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Stores a form of 42 that ReadsDefault never uses as a default. The two must stay different,
    /// or a stored value would be taken for a missing one.
    /// </summary>
    private static void Write(SettingsStore store, string key, string type)
    {
        switch (type)
        {
            case "int": store.SetInt(key, 42); break;
            case "float": store.SetFloat(key, 42f); break;
            default: store.SetString(key, "42"); break;
        }
    }

    /// <summary>
    /// Tells whether a read fell back, by asking with a default that Write never stores. The exact
    /// float comparison is sound because -7 is handed back unchanged.
    /// </summary>
    private static bool ReadsDefault(SettingsStore store, string key, string type) => type switch
    {
        "int" => store.GetInt(key, -7) == -7,
        "float" => store.GetFloat(key, -7f) == -7f,
        _ => store.GetString(key, "default") == "default",
    };
}
