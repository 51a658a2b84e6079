/*
 * Holds the memory store and the file store to the same behaviour by running each shared test once
 * per name in Stores, with Make turning the name into a fresh store. Values go in and come out of
 * the same instance, so these tests do not depend on saving; the last one, for the memory store
 * alone, covers what a restart keeps.
 */
using Tessera.Engine;
using Tessera.Engine.Preferences;

namespace Tessera.Tests.Engine;

/// <summary>What every store must do alike: defaults, kinds kept apart, deletes.</summary>
public sealed class PreferenceStoreTests : IDisposable
{
    readonly PreferenceTestFolder m_Folder = new();

    public void Dispose() => m_Folder.Dispose();

    public static TheoryData<string> Stores => new() { "memory", "file" };

    /// <summary>
    /// Any name but "memory" gives the file store, so a new store needs its own branch here as well
    /// as its name in Stores.
    /// </summary>
    IPreferenceStore Make(string kind) =>
        kind == "memory" ? new MemoryPreferenceStore() : new FilePreferenceStore(m_Folder.Path);

    [Theory]
    [MemberData(nameof(Stores))]
    public void Absent_keys_read_as_the_defaults_given(string kind)
    {
        var store = Make(kind);
        Assert.False(store.HasKey("prefs_x"));
        Assert.Equal(3, store.GetInt("prefs_x", 3));
        Assert.Equal(4.5f, store.GetFloat("prefs_x", 4.5f));
        Assert.Equal("none", store.GetString("prefs_x", "none"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_value_of_one_kind_reads_as_the_default_in_another_except_an_integer_as_a_float(string kind)
    {
        var store = Make(kind);
        store.SetInt("i", 6);
        store.SetFloat("f", 1.5f);
        store.SetString("s", "7");

        Assert.Equal("-", store.GetString("i", "-"));
        // An int widens to a float, 6 to 6f, and this is the one crossing allowed; a float is not
        // cut to an int, nor is the text "7" parsed.
        Assert.Equal(6f, store.GetFloat("i", 4f));
        Assert.Equal(-1, store.GetInt("f", -1));
        Assert.Equal("-", store.GetString("f", "-"));
        Assert.Equal(-1, store.GetInt("s", -1));
        Assert.Equal(-1f, store.GetFloat("s", -1f));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_read_of_the_wrong_kind_names_the_key_once(string kind)
    {
        var store = Make(kind);
        store.SetString("prefs_high", "lots");
        store.SetFloat("prefs_count", 1.5f);
        store.SetInt("prefs_time", 6);
        var errors = new List<string>();
        var oldSink = Logger.Sink;
        // The sink is static, so it is put back in the finally block; otherwise a failed assertion
        // would leave later tests logging into this list.
        Logger.Sink = (_, line) => errors.Add(line);
        try
        {
            for (int i = 0; i < 3; i++)
            {
                Assert.Equal(7, store.GetInt("prefs_high", 7));
                Assert.Equal(2f, store.GetFloat("prefs_high", 2f));
                Assert.Equal(-1, store.GetInt("prefs_count", -1));
                Assert.Equal(6f, store.GetFloat("prefs_time", 4f));
            }
        }
        finally
        {
            Logger.Sink = oldSink;
        }

        // Nine wrong reads, three in each round, give two lines: prefs_high is named once though
        // it is read as two wrong kinds, and the int read as a float is no fault.
        Assert.Equal(2, errors.Count);
        Assert.Contains("\"prefs_high\"", errors[0]);
        Assert.Contains("\"prefs_count\"", errors[1]);
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_write_replaces_the_kind_and_deletes_remove_keys(string kind)
    {
        var store = Make(kind);
        store.SetString("a", "text");
        store.SetInt("a", 2);
        store.SetInt("b", 1);
        // A null text is stored as an empty one, so the key exists and the default is not used.
        store.SetString("c", null);

        Assert.Equal(2, store.GetInt("a", 0));
        Assert.Equal("", store.GetString("c", "default"));
        store.DeleteKey("a");
        Assert.False(store.HasKey("a"));
        Assert.True(store.HasKey("b"));
        store.DeleteAll();
        Assert.False(store.HasKey("b"));
    }

    [Fact]
    public void A_restarted_memory_store_holds_only_what_was_saved()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("saved", 1);
        store.Save();
        store.SetInt("saved", 2);
        store.SetString("unsaved", "x");

        var next = store.Restarted();

        // The restarted store goes back to the value at the last save, 1, not the 2 set after it.
        Assert.Equal(1, next.GetInt("saved", 0));
        Assert.False(next.HasKey("unsaved"));
        // Only the call to Save counts, not the later writes or the restart.
        Assert.Equal(1, store.SaveCount);
    }
}
