/*
 * Checks the pooled visual effects on a headless host: break sparkles, praise words and break
 * pieces. Each test spawns an effect from its template, configures or shows it, and where timing
 * matters runs the host on and looks again. Times are checked from both sides, once shortly before
 * an effect should end and once shortly after, so changing a duration in an effect means changing
 * the run lengths here.
 */
using System.Numerics;
using Tessera.Core;
using Tessera.Engine;
using Tessera.Engine.Hosting;
using Tessera.Engine.Pooling;
using Tessera.Presentation;

namespace Tessera.Tests.Presentation;

public sealed class EffectTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case inherits another's
    /// host.
    /// </summary>
    readonly HeadlessHost m_Host = new();

    [Fact]
    public void An_effect_taken_twice_in_a_row_goes_back_its_duration_after_each_take()
    {
        var template = EffectTemplates.CreateBreakingBlockParticleTemplate();
        var effect = Pool.Spawn(template, Vector3.Zero);
        m_Host.RunFor(1f);
        Pool.Despawn(effect);
        Assert.Same(effect, Pool.Spawn(template, Vector3.Zero));
        // Now 1.1 s into the second take but 2.1 s after the first. A return timer left over from
        // the first take would already have switched the effect off; the second take's own timer
        // ends before 1.25 s.
        m_Host.RunFor(1.1f);
        Assert.True(effect.activeSelf);
        m_Host.RunFor(0.15f);
        Assert.False(effect.activeSelf);
    }

    [Theory]
    [InlineData(GridElementType.Blue, 60, 90, 204, true)]
    [InlineData(GridElementType.Purple, 231, 35, 215, true)]
    [InlineData(GridElementType.Cyan, 0, 181, 255, true)]
    [InlineData(GridElementType.Orange, 255, 255, 255, false)]
    [InlineData(GridElementType.Gray, 255, 255, 255, false)]
    public void Break_sparkles_take_their_piece_colour_lighter_in_the_children(GridElementType type, byte r, byte g, byte b, bool tinted)
    {
        var particle = Pool.Spawn<BreakingBlockParticle>(EffectTemplates.CreateBreakingBlockParticleTemplate(), Vector3.Zero);
        particle.Configure(type);
        var main = Color.FromBytes(r, g, b);
        Assert.Equal(main, particle.m_MainParticle.startColor);
        // The children take the main colour at an alpha of 150/255, about 0.59; types without a
        // tint leave them plain white.
        var child = tinted ? main.WithAlpha(150f / 255f) : Color.white;
        Assert.All(particle.m_ChildrenParticle, c => Assert.Equal(child, c.startColor));
    }

    [Theory]
    [InlineData(-9f, -3.3f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(9f, 3.3f)]
    public void A_praise_word_stays_inside_the_screen_and_comes_back_to_the_pool(float x, float shownX)
    {
        var text = Pool.Spawn<HighlightText>(EffectTemplates.CreateHighlightTextTemplate(), HighlightText.CACHED_ROOT_POSITION);
        text.Show(HighlightTextType.GOOD, new Vector3(x, 1f, 0f), 10.6f);
        // Half of the 10.6 width is 5.3, and a word asked for at 9 stops at 3.3, which keeps its
        // centre 2 units from the edge. At 0.5 it stays where it was asked for.
        Assert.Equal(shownX, text.transform.position.X, 3);
        m_Host.RunFor(0.35f);
        // Shown at a height of 1, the word has risen by 0.8 after 0.35 s.
        Assert.Equal(1.8f, text.transform.position.Y, 2);
        m_Host.RunFor(1f);
        Assert.False(text.gameObject.activeSelf);
        Assert.Equal(HighlightText.CACHED_ROOT_POSITION, text.transform.position);
    }

    [Theory]
    [InlineData(HighlightTextType.GOOD, true)]
    [InlineData(HighlightTextType.EXCELLENT, true)]
    [InlineData(HighlightTextType.COOL, false)]
    public void A_praise_word_s_sparkles_take_a_colour_of_the_pair_they_are_handed(HighlightTextType type, bool handed)
    {
        var text = Pool.Spawn<HighlightText>(EffectTemplates.CreateHighlightTextTemplate(), HighlightText.CACHED_ROOT_POSITION);
        // Read before Show, which may overwrite it; without a colour setting the word must keep
        // this colour.
        var own = text.m_Effect.startColor;
        var pair = HighlightTextEffectColorSetting.CreateDefault().GetDataByType(type);
        text.Show(type, Vector3.Zero, 10.6f, handed ? HighlightTextEffectColorSetting.CreateDefault() : null);
        var shown = text.m_Effect.startColor;
        if (!handed)
        {
            Assert.Equal(own, shown);
            return;
        }
        Assert.NotEqual(own, shown);
        // Either colour of the pair may have the larger value in a channel, so the bounds are
        // sorted per channel; 1e-4 allows for float rounding.
        Assert.InRange(shown.r, MathF.Min(pair.minColor.r, pair.maxColor.r) - 1e-4f, MathF.Max(pair.minColor.r, pair.maxColor.r) + 1e-4f);
        Assert.InRange(shown.g, MathF.Min(pair.minColor.g, pair.maxColor.g) - 1e-4f, MathF.Max(pair.minColor.g, pair.maxColor.g) + 1e-4f);
        Assert.InRange(shown.b, MathF.Min(pair.minColor.b, pair.maxColor.b) - 1e-4f, MathF.Max(pair.minColor.b, pair.maxColor.b) + 1e-4f);
    }

    [Fact]
    public void A_break_piece_turns_shrinks_to_nothing_and_goes_back_after_0_85_s()
    {
        var piece = Pool.Spawn<BreakingBlockEffect>(EffectTemplates.CreateBreakingBlockEffectTemplate(), Vector3.Zero);
        piece.Show();
        m_Host.RunFor(0.55f);
        Assert.Equal(-45f, piece.transform.localEulerZ, 2);
        Assert.True(piece.gameObject.activeSelf);
        // 0.87 s in all, just past the 0.85 s after which the piece goes back.
        m_Host.RunFor(0.32f);
        Assert.False(piece.gameObject.activeSelf);
        Assert.Equal(Vector3.Zero, piece.transform.localScale);
    }
}
