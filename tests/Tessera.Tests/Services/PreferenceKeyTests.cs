/*
 * Reads the preference key constants of three classes by reflection and checks their spelling and
 * uniqueness, so a new PREFS_ constant in one of them is covered without a change here.
 */
using System.Reflection;
using Tessera.Services;

namespace Tessera.Tests.Services;

public sealed class PreferenceKeyTests
{
    /// <summary>
    /// IsLiteral keeps compile-time constants and passes over static readonly fields. A PREFS_
    /// constant that is not a string makes the cast throw.
    /// </summary>
    static IEnumerable<(string name, string key)> Keys() =>
        new[] { typeof(Consts), typeof(BoosterConstants), typeof(StageConstants) }
            .SelectMany(type => type.GetFields(BindingFlags.Public | BindingFlags.Static))
            .Where(field => field.IsLiteral && field.Name.StartsWith("PREFS_"))
            .Select(field => (field.Name, (string)field.GetRawConstantValue()));

    [Fact]
    public void Every_key_is_a_lower_case_prefs_key()
    {
        Assert.All(Keys(), k =>
        {
            Assert.StartsWith("prefs_", k.key);
            Assert.Equal(k.key.ToLowerInvariant(), k.key);
        });
    }

    [Fact]
    public void No_two_constants_share_a_key()
    {
        // Grouping runs across the three classes together, so a key repeated in two of them is
        // caught too.
        var shared = Keys().GroupBy(k => k.key).Where(g => g.Count() > 1).Select(g => g.Key);
        Assert.Empty(shared);
    }
}
