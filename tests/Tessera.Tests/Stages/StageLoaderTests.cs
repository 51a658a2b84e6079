/*
 * Checks how StageLoader turns a stage's JSON text into a StageInfo, and when it gives null
 * instead. Each test replaces the text under a stage's resource name, calls GetStage and compares
 * the result, with LogCapture collecting error lines where they matter. Numbers out of range give
 * null silently, while unreadable text gives null and an error.
 */
using Tessera.Engine.Resources;
using Tessera.Stages;
using Tessera.Tests.Blocks;

namespace Tessera.Tests.Stages;

// Replaced resource texts and the log sink are process-wide, hence the shared collection.
public sealed class StageLoaderTests : IDisposable
{
    const int SomeStage = 7;
    const string FullStage = """{"stage":7,"iceCount":3,"iceBombCount":2,"minBombStep":1,"maxBombStep":4,"targetScore":300,"activeBombStep":9,"invervalScore1":100,"invervalScore2":200,"typeList1":"1","typeList2":"2","typeList3":"3"}""";

    readonly StageLoader m_Loader = new();

    /// <summary>
    /// xUnit makes a new instance for each case and disposes it afterwards, so no replaced text
    /// reaches the next one.
    /// </summary>
    public void Dispose() => TextResources.ClearOverrides();

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    [InlineData(1001)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void A_number_outside_the_stages_gives_nothing_without_reading_a_resource(int level)
    {
        // A readable text under the number's name shows that the loader never looked it up.
        TextResources.Override(StageLoader.ResourceName(level), FullStage);
        using var log = new LogCapture();

        Assert.Null(m_Loader.GetStage(level));
        Assert.Empty(log.errors);
    }

    [Fact]
    public void Absent_keys_stay_zero_unknown_keys_are_ignored_and_the_file_keeps_its_own_number()
    {
        // Keys match by exact case: "Stage" is ignored like the unknown "bombs", and "stage" gives
        // 9 although the file was asked for as 7.
        TextResources.Override(StageLoader.ResourceName(SomeStage),
            """{ "targetScore": 120, "Stage": 5, "bombs": 4, "typeList2": "3,6", "iceCount": 2, "stage": 9 }""");

        var info = m_Loader.GetStage(SomeStage);

        Assert.Equal(new StageInfo { stage = 9, iceCount = 2, targetScore = 120, typeList2 = "3,6" }, info);
        Assert.Equal(0, info.Value.iceBombCount);
        Assert.Null(info.Value.typeList1);
    }

    [Fact]
    public void Every_key_is_read_into_its_own_field()
    {
        TextResources.Override(StageLoader.ResourceName(SomeStage), FullStage);

        // The numbers all differ, as do the three lists, so two swapped fields would show.
        Assert.Equal(new StageInfo
        {
            stage = 7, iceCount = 3, iceBombCount = 2, minBombStep = 1, maxBombStep = 4, targetScore = 300,
            activeBombStep = 9, invervalScore1 = 100, invervalScore2 = 200, typeList1 = "1", typeList2 = "2", typeList3 = "3",
        }, m_Loader.GetStage(SomeStage));
    }

    /// <summary>
    /// Some of these are valid JSON but not an object, others hold a value of the wrong kind, such
    /// as 2.5 or 3000000000, which is beyond an int. One bad value rejects the whole stage, whereas
    /// an absent key merely stays zero.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("""{"stage":7""")]
    [InlineData("null")]
    [InlineData("[1,2]")]
    [InlineData("12")]
    [InlineData("""{"stage":"7"}""")]
    [InlineData("""{"stage":true}""")]
    [InlineData("""{"iceCount":2.5}""")]
    [InlineData("""{"targetScore":null}""")]
    [InlineData("""{"targetScore":3000000000}""")]
    [InlineData("""{"minBombStep":[1]}""")]
    [InlineData("""{"typeList1":5}""")]
    [InlineData("""{"typeList1":{"a":1}}""")]
    public void Unreadable_text_gives_nothing_and_an_error_line(string text)
    {
        TextResources.Override(StageLoader.ResourceName(SomeStage), text);
        using var log = new LogCapture();

        Assert.Null(m_Loader.GetStage(SomeStage));
        // The error has to name the resource, so that the faulty file can be found.
        Assert.Contains(log.errors, line => line.Contains("OldLevels/7"));
    }
}
