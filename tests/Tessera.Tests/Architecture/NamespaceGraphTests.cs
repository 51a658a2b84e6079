#nullable enable
using System.Reflection;

namespace Tessera.Tests.Architecture;

/// <summary>
/// The game's namespaces point one way: the board, the pieces and the stages below the game
/// and the services, the services below the game, and no namespace using one that uses it
/// back. Read from the compiled game and from its files' imports.
/// </summary>
public class NamespaceGraphTests
{
    static readonly Assembly s_Game = typeof(Tessera.Core.Board).Assembly;

    static readonly Lazy<NamespaceGraph> s_Graph = new(() =>
    {
        var graph = NamespaceGraph.Of(s_Game, "Tessera");
        graph.AddImports(Path.Combine(RepositoryRoot(), "src", "Tessera"));
        return graph;
    });

    /// <summary>
    /// The uses that still go against the house's order of folders (Model, Settings, Resources,
    /// Languages, Fitting, Platform, Stages, Core, Blocks, Services, Presentation, Screens,
    /// Boosters, Map, Game, Speech, Scenes), each as "from → to", each to be cut. A use listed
    /// here must still be made (cutting one takes it off the list), and no other cycle may appear.
    /// </summary>
    static readonly string[] s_StillToCut =
    [
        "Tessera.Screens → Tessera.Game",
    ];

    static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Tessera.sln"))) return folder.FullName;
        throw new DirectoryNotFoundException("The repository holding the game's sources is not above " + AppContext.BaseDirectory);
    }

    static string Describe(NamespaceGraph graph, IReadOnlyList<string> cycle)
    {
        var lines = new List<string> { "cycle: " + string.Join(" → ", cycle) };
        for (int i = 0; i + 1 < cycle.Count; i++)
            lines.AddRange(graph.Uses(cycle[i], cycle[i + 1]).Take(4).Select(u => "  " + u));
        return string.Join("\n", lines);
    }

    [Fact]
    public void No_namespace_of_the_game_uses_one_that_uses_it_back()
    {
        var graph = s_Graph.Value;
        var kept = s_StillToCut.Select(e => e.Split(" → ")).Select(p => (from: p[0], to: p[1])).ToList();
        Assert.All(kept, e => Assert.True(graph.Uses(e.from, e.to).Count > 0, $"{e.from} → {e.to} is cut: take it off the list"));
        var cycle = graph.Without(kept).FindCycle();
        Assert.True(cycle == null, cycle == null ? "" : Describe(graph, cycle));
    }

    public static TheoryData<string, string> Forbidden => new()
    {
        { "Tessera.Core", "Tessera.Game" },
        { "Tessera.Core", "Tessera.Services" },
        { "Tessera.Blocks", "Tessera.Game" },
        { "Tessera.Blocks", "Tessera.Services" },
        { "Tessera.Stages", "Tessera.Game" },
        { "Tessera.Stages", "Tessera.Services" },
        { "Tessera.Services", "Tessera.Game" },
    };

    [Theory]
    [MemberData(nameof(Forbidden))]
    public void The_lower_folders_do_not_reach_up(string lower, string upper)
    {
        var graph = s_Graph.Value;
        Assert.Contains(lower, graph.Namespaces);
        var uses = graph.UsedBy(lower).Where(ns => ns == upper || ns.StartsWith(upper + ".", StringComparison.Ordinal))
            .SelectMany(ns => graph.Uses(lower, ns)).ToList();
        Assert.True(uses.Count == 0, string.Join("\n", uses));
    }

    [NeedsNamespaceFact("Tessera.Model")]
    public void The_game_model_uses_none_of_the_game_s_behaviours_screens_or_services()
    {
        var graph = s_Graph.Value;
        string[] upper = ["Tessera.Game", "Tessera.Services", "Tessera.Screens", "Tessera.Presentation"];
        var uses = graph.UsedBy("Tessera.Model")
            .Where(ns => upper.Any(u => ns == u || ns.StartsWith(u + ".", StringComparison.Ordinal)))
            .SelectMany(ns => graph.Uses("Tessera.Model", ns)).ToList();
        Assert.True(uses.Count == 0, string.Join("\n", uses));
    }

    [Fact]
    public void The_simulator_does_without_the_desktop()
    {
        var references = typeof(Tessera.Simulator.BotGame).Assembly.GetReferencedAssemblies().Select(a => a.Name).ToList();
        Assert.Contains("Tessera", references);
        Assert.DoesNotContain("Tessera.Desktop", references);
    }

    /// <summary>Missing a use means missing a cycle: these hide in a closure, an async method, an array and a full name.</summary>
    [Theory]
    [InlineData("Tessera.Tests.Architecture.Fixture.Closure")]
    [InlineData("Tessera.Tests.Architecture.Fixture.Async")]
    [InlineData("Tessera.Tests.Architecture.Fixture.Array")]
    public void The_reader_finds_uses_hidden_in_method_bodies(string ns)
    {
        var graph = NamespaceGraph.Of(typeof(NamespaceGraphTests).Assembly, ns);
        var cycle = graph.FindCycle();
        Assert.NotNull(cycle);
        Assert.Equal(cycle[0], cycle[^1]);
        Assert.Equal(3, cycle.Count);
    }

    [Fact]
    public void The_reader_finds_no_cycle_where_uses_point_one_way()
    {
        var graph = NamespaceGraph.Of(typeof(NamespaceGraphTests).Assembly, "Tessera.Tests.Architecture.Fixture.OneWay");
        Assert.Contains("Tessera.Tests.Architecture.Fixture.OneWay.Low", graph.UsedBy("Tessera.Tests.Architecture.Fixture.OneWay.High"));
        Assert.Null(graph.FindCycle());
    }
}

/// <summary>A test of a namespace the game may not have yet; skipped until it does.</summary>
public sealed class NeedsNamespaceFactAttribute : FactAttribute
{
    public NeedsNamespaceFactAttribute(string ns)
    {
        if (!typeof(Tessera.Core.Board).Assembly.GetTypes().Any(t => t.Namespace == ns || t.Namespace?.StartsWith(ns + ".", StringComparison.Ordinal) == true))
            Skip = ns + " is not in the game yet";
    }
}
