using Tessera.Desktop.Rendering;

namespace Tessera.Tests.Desktop;

/// <summary>A fading outlined or shadowed text fades out in its own colour, not through a grey plate.</summary>
public sealed class TextFadeTests
{
    /// <summary>Of what is seen where a letter lies: the share of the dark copies under it, once the letter at its fade is laid over them.</summary>
    static float UnderlayShare(float fade, int copies)
    {
        float each = GameFont.UnderlayAlpha(fade, copies);
        float stacked = 1f - MathF.Pow(1f - each, copies);
        return (1f - fade) * stacked;
    }

    [Theory]
    [InlineData(GameFont.OUTLINE_COPIES)]
    [InlineData(1)]
    public void At_full_strength_the_underlay_is_whole_and_a_fading_text_keeps_it_to_a_trace(int copies)
    {
        Assert.Equal(1f, GameFont.UnderlayAlpha(1f, copies), 4);
        Assert.Equal(0f, GameFont.UnderlayAlpha(0f, copies), 4);
        for (float fade = 0.05f; fade < 1f; fade += 0.05f)
            Assert.True(UnderlayShare(fade, copies) <= 0.11f, $"at {fade:0.00} the dark underlay makes {UnderlayShare(fade, copies):0.00} of the letters");
    }
}
