/*
 * Pins down how Json treats text from outside: bad text gives false and a null node, while a type
 * missing from the serializer context throws. The tests parse or serialize small literals, then
 * read members back through the Get methods, which fall back when a member is missing or of the
 * wrong kind. RecordTypes, declared at the end, is the context that the record tests pass in, and
 * it lists SavedBoard but not Unnamed.
 */
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Tessera.Engine;

namespace Tessera.Tests.Engine;

public class JsonTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("{")]
    [InlineData("{\"a\":}")]
    [InlineData("[1,2,,3]")]
    [InlineData("{'a':1}")]
    [InlineData("null")]
    [InlineData("{\"a\":1} trailing")]
    [InlineData("\u0000")]
    public void Bad_text_never_throws_and_gives_nothing(string text)
    {
        // The text "null" is valid JSON but yields no node, so it has to count as a failure;
        // otherwise a caller would get true and a null.
        Assert.False(Json.TryParse(text, out var node));
        Assert.Null(node);
        Assert.False(Json.TryParseObject(text, out _));
        Assert.False(Json.TryDeserialize<SavedBoard>(text, RecordTypes.Default, out _));
    }

    [Fact]
    public void Nesting_too_deep_is_refused_without_throwing()
    {
        // The brackets balance, so depth is the only thing wrong with this text.
        var deep = new string('[', 5000) + new string(']', 5000);
        Assert.False(Json.TryParse(deep, out _));
    }

    [Theory]
    [InlineData("[1,2]", true, false)]
    [InlineData("{\"a\":1}", false, true)]
    [InlineData("\uFEFF{\"a\":1}", false, true)]
    [InlineData("5", false, false)]
    public void Parsing_for_a_shape_accepts_only_that_shape(string text, bool isArray, bool isObject)
    {
        // All four texts are sound JSON, a leading byte order mark and a bare number included;
        // only the shape asked for decides the next two results.
        Assert.True(Json.TryParse(text, out _));
        Assert.Equal(isArray, Json.TryParseArray(text, out _));
        Assert.Equal(isObject, Json.TryParseObject(text, out _));
    }

    [Fact]
    public void Output_is_compact_keeps_key_order_and_leaves_text_readable()
    {
        // The default encoder of System.Text.Json would escape the apostrophe, the angle brackets
        // and the é, so this text shows that a looser one is in use.
        var obj = new JsonObject { ["z"] = 1, ["a"] = new JsonArray(1, 2), ["m"] = "it's <b> é" };
        Assert.Equal("{\"z\":1,\"a\":[1,2],\"m\":\"it's <b> é\"}", Json.Serialize(obj));
        Assert.True(Json.TryParse(Json.Serialize(obj), out var back));
        Assert.Equal("it's <b> é", back.GetString("m"));
    }

    /// <summary>
    /// Its data is in public fields, which the serializer skips unless IncludeFields is set, as it
    /// is on RecordTypes.
    /// </summary>
    public sealed class SavedBoard
    {
        public int score;
        public int[] cells;
        public string name;
    }

    public sealed class Unnamed
    {
        public int score;
    }

    [Fact]
    public void A_record_whose_shape_was_not_written_is_a_fault_of_the_program_not_bad_data()
    {
        // The natively compiled game cannot look into a type while it runs; a record missing
        // from its context must fail loudly in every build, not read as "bad text".
        Assert.ThrowsAny<Exception>(() => Json.TryDeserialize<Unnamed>("{\"score\":1}", RecordTypes.Default, out _));
        Assert.ThrowsAny<Exception>(() => Json.Serialize(new Unnamed(), RecordTypes.Default));
    }

    [Fact]
    public void Records_of_public_fields_round_trip()
    {
        var text = Json.Serialize(new SavedBoard { score = 42, cells = new[] { 0, 3 }, name = "b" }, RecordTypes.Default);
        Assert.Equal("{\"score\":42,\"cells\":[0,3],\"name\":\"b\"}", text);
        Assert.True(Json.TryDeserialize<SavedBoard>(text, RecordTypes.Default, out var back));
        Assert.Equal((42, "b"), (back.score, back.name));
        Assert.Equal(new[] { 0, 3 }, back.cells);
        // A value of the wrong type inside well-formed JSON is bad data, so it gives false, unlike
        // the unlisted type above.
        Assert.False(Json.TryDeserialize<SavedBoard>("{\"score\":\"many\"}", RecordTypes.Default, out _));
    }

    [Theory]
    [InlineData("{\"v\":7}", 7)]
    [InlineData("{\"v\":7.0}", 7)]
    [InlineData("{\"v\":7.5}", -1)]
    [InlineData("{\"v\":\"7\"}", -1)]
    [InlineData("{\"v\":1e12}", -1)]
    [InlineData("{\"w\":7}", -1)]
    [InlineData("[7]", -1)]
    public void Members_read_with_a_fallback_for_missing_or_wrong_kinds(string text, int expected)
    {
        Assert.True(Json.TryParse(text, out var node));
        // 7.0 is whole and reads as 7, but 7.5 is not rounded, "7" is not converted and 1e12 is
        // beyond an int; an array has no members, so it falls back too.
        Assert.Equal(expected, node.GetInt("v", -1));
    }

    [Fact]
    public void Members_of_trees_built_in_code_read_like_parsed_ones()
    {
        // Nodes built in code hold .NET values rather than parsed JSON text, so the Get methods
        // meet a different kind of node here.
        var obj = new JsonObject { ["i"] = 3, ["f"] = 1.5f, ["b"] = true, ["s"] = "x" };
        Assert.Equal((3, 1.5f, true, "x"), (obj.GetInt("i"), obj.GetFloat("f"), obj.GetBool("b"), obj.GetString("s")));
        Assert.Equal((0, false, null), (obj.GetInt("s"), obj.GetBool("i"), obj.GetString("i")));
    }
}

[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(JsonTests.SavedBoard))]
public sealed partial class RecordTypes : JsonSerializerContext
{
}
