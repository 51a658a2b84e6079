using Tessera.Desktop.Rendering;
using Tessera.Engine;

namespace Tessera.Tests.Desktop;

/// <summary>High contrast pushes a text's colour away from what it stands on.</summary>
public sealed class ContrastTextTests
{
    static float Luminance(Color c) => 0.299f * c.r + 0.587f * c.g + 0.114f * c.b;

    [Theory]
    // The words of the light panels: dark, and the muted grey-blue read on them.
    [InlineData("#2B2F55", true)]
    [InlineData("#7A80A6", true)]
    // The words of the night backdrop and the buttons: light, soft and gold.
    [InlineData("#F4F1FF", false)]
    [InlineData("#AEB6E0", false)]
    [InlineData("#FFC93C", false)]
    public void Dark_words_grow_darker_and_light_ones_lighter_keeping_their_see_through(string hex, bool dark)
    {
        var colour = Color.FromHex(hex).WithAlpha(0.7f);
        var contrasted = UiPass.Contrasted(colour);
        if (dark) Assert.True(Luminance(contrasted) < Luminance(colour) * 0.5f, $"{hex} did not darken");
        else Assert.True(Luminance(contrasted) > Luminance(colour) && Luminance(contrasted) > 0.85f, $"{hex} did not lighten");
        Assert.Equal(0.7f, contrasted.a);
    }
}
