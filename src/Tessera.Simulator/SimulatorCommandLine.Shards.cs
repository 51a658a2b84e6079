using System.CommandLine;

namespace Tessera.Simulator;

/// <summary>The slices of a run: the --shard option, the cluster's variables read without it, and the merge command.</summary>
public sealed partial class SimulatorCommandLine
{
    static Option<string> ShardOption() => new("--shard")
    {
        Description = "Plays only slice I of N (I from 0 to N-1) and writes its manifest for the merge. Without it, a Slurm array task's "
            + $"or a Kubernetes Indexed Job's slice ({Shard.KUBERNETES_INDEX} of {Shard.COUNT_VARIABLE}), else every game.",
        HelpName = "I/N",
    };

    /// <summary>Adds the check of the slice, given or read from the environment, to <paramref name="command"/>: a bad one is a usage error.</summary>
    void CheckShard(Command command, Option<string> option) => command.Validators.Add(r =>
    {
        string error;
        if (r.GetResult(option) is { } given) Shard.Parse(given.GetValueOrDefault<string>(), out error);
        else Shard.FromEnvironment(m_Environment, out error);
        if (error != null) r.AddError(error);
    });

    Shard? ShardOf(ParseResult result, Option<string> option) =>
        result.GetResult(option) is not null ? Shard.Parse(result.GetValue(option), out _) : Shard.FromEnvironment(m_Environment, out _);

    Command MergeCommand()
    {
        var folders = new Argument<string[]>("DIR") { Description = "The folders of the slices, one each.", Arity = ArgumentArity.OneOrMore };
        var folder = new Option<string>("--out") { Description = "Folder of the merged CSV files and charts.", HelpName = "DIR", Required = true };
        var command = new Command("merge", "Joins the files of every slice of a run, checked against their manifests, into the files one run over all the games writes.") { folders, folder };
        command.Validators.Add(r =>
        {
            // An option merge does not have would otherwise be taken for a folder.
            foreach (var unknown in r.GetValue(folders)?.Where(f => f.StartsWith('-')) ?? [])
                r.AddError($"merge takes only the slices' folders and --out, not {unknown}.");
        });
        command.SetAction(r =>
        {
            try
            {
                ShardMerge.Run(r.GetValue(folders), r.GetValue(folder), m_Output);
                return Simulation.EXIT_OK;
            }
            catch (Exception ex) when (ex is MergeException or IOException or UnauthorizedAccessException)
            {
                r.InvocationConfiguration.Error.WriteLine($"Cannot merge: {ex.Message}");
                return Simulation.EXIT_FAILED;
            }
        });
        return command;
    }
}
