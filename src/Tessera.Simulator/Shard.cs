using System.Globalization;

namespace Tessera.Simulator;

/// <summary>
/// One of <see cref="count"/> slices of a simulation, numbered from 0, each played on its own
/// (a task of a cluster's job array, say) and merged afterwards. The slices are contiguous runs
/// of the plan's units (classic games, all roadmaps of a game together; stage tries in play
/// order), as even as they can be: the first <c>units × index / count</c> units go before it.
/// </summary>
public readonly record struct Shard(int index, int count)
{
    public const string SLURM_TASK_ID = "SLURM_ARRAY_TASK_ID";
    public const string SLURM_TASK_COUNT = "SLURM_ARRAY_TASK_COUNT";
    public const string SLURM_TASK_MIN = "SLURM_ARRAY_TASK_MIN";
    public const string SLURM_TASK_STEP = "SLURM_ARRAY_TASK_STEP";
    public const string KUBERNETES_INDEX = "JOB_COMPLETION_INDEX";
    /// <summary>An Indexed Job gives each pod its index but not how many there are: the job's manifest sets this.</summary>
    public const string COUNT_VARIABLE = "TESSERA_SHARD_COUNT";

    /// <summary>The units [first, end) of this slice out of <paramref name="units"/>.</summary>
    public (int first, int end) Range(int units) =>
        ((int)((long)units * index / count), (int)((long)units * (index + 1) / count));

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{index}/{count}");

    /// <summary>"I/N" with 0 ≤ I &lt; N; null with the reason otherwise.</summary>
    public static Shard? Parse(string text, out string error)
    {
        error = null;
        var parts = (text ?? "").Split('/');
        if (parts.Length == 2 && Whole(parts[0]) is { } index && Whole(parts[1]) is { } count)
            return Checked(index, count, "--shard", out error);
        error = $"--shard expects I/N, the slice I of N counted from 0 (0/4 to 3/4), not '{text}'.";
        return null;
    }

    /// <summary>
    /// The slice a cluster gave this process: a Slurm array task (its id counted from the array's
    /// first id in the array's steps), else a Kubernetes Indexed Job's pod (its completion index
    /// of <see cref="COUNT_VARIABLE"/>); null without either. A value that is set but makes no
    /// slice gives null and the reason in <paramref name="error"/>.
    /// </summary>
    public static Shard? FromEnvironment(Func<string, string> environment, out string error)
    {
        error = null;
        string Get(string name) => environment(name) is { Length: > 0 } value ? value.Trim() : null;
        if (Get(SLURM_TASK_ID) is { } id)
        {
            if (Get(SLURM_TASK_COUNT) is not { } countText)
            {
                error = $"{SLURM_TASK_ID} is set but {SLURM_TASK_COUNT} is not: start the job with sbatch --array.";
                return null;
            }
            long? taskId = Whole(id), count = Whole(countText), min = Get(SLURM_TASK_MIN) is { } m ? Whole(m) : 0, step = Get(SLURM_TASK_STEP) is { } s ? Whole(s) : 1;
            if (taskId == null || count == null || min == null || step is null or < 1)
            {
                error = $"The Slurm array's {SLURM_TASK_ID}={id}, {SLURM_TASK_COUNT}={countText}, {SLURM_TASK_MIN}={Get(SLURM_TASK_MIN)}, {SLURM_TASK_STEP}={Get(SLURM_TASK_STEP)} are not whole numbers.";
                return null;
            }
            if ((taskId - min) % step != 0)
            {
                error = $"The Slurm array task {id} is not on the array's steps of {step} from {min}: give the array as a range A-B or A-B:S.";
                return null;
            }
            return Checked((taskId.Value - min.Value) / step.Value, count.Value, $"The Slurm array task {SLURM_TASK_ID}={id} ({SLURM_TASK_COUNT}={countText}, first id {min})", out error);
        }
        if (Get(KUBERNETES_INDEX) is { } podIndex)
        {
            if (Get(COUNT_VARIABLE) is not { } countText)
            {
                error = $"{KUBERNETES_INDEX} is set but {COUNT_VARIABLE} is not: the job's manifest gives it its completions.";
                return null;
            }
            if (Whole(podIndex) is not { } index || Whole(countText) is not { } count)
            {
                error = $"{KUBERNETES_INDEX}={podIndex} and {COUNT_VARIABLE}={countText} must be whole numbers.";
                return null;
            }
            return Checked(index, count, $"{KUBERNETES_INDEX}={podIndex} of {COUNT_VARIABLE}={countText}", out error);
        }
        return null;
    }

    static Shard? Checked(long index, long count, string source, out string error)
    {
        error = null;
        if (count < 1 || count > int.MaxValue) error = $"{source}: the number of slices must be from 1 to {int.MaxValue}.";
        else if (index < 0 || index >= count) error = $"{source}: the slice must be from 0 to {count - 1}.";
        return error == null ? new Shard((int)index, (int)count) : null;
    }

    static long? Whole(string text) =>
        long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long value) ? value : null;
}
