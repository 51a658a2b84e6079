#!/bin/bash
# A balancing simulation as a Slurm job array: each array task plays one slice of the games
# and writes it, with its manifest, to OUT/slice-ID; a merge afterwards joins the slices into
# the files one run over all the games would write.
#
#   dotnet build -c Release src/Tessera.Simulator      # once, on a file system the nodes share
#   sbatch --array=0-15 tools/cluster/simulate-array.sbatch runs/r1 classic --games 100000
#   sbatch --array=0-15 tools/cluster/simulate-array.sbatch runs/s1 stages --from 1 --to 1000 --tries 64
#   dotnet src/Tessera.Simulator/bin/Release/net10.0/Tessera.Simulator.dll merge runs/r1/slice-* --out runs/r1/all
#
# The first argument is the output folder; the rest are the simulator's command and options,
# the same for every task. The simulator reads its slice from SLURM_ARRAY_TASK_ID, counted
# from SLURM_ARRAY_TASK_MIN, of SLURM_ARRAY_TASK_COUNT: the array may start at any id
# (--array=1-16 works as 0-15) and may step (--array=0-30:2), but must be one range, not a
# list. A task with --cpus-per-task plays that many games side by side; without it, as many as
# the cores it may use. Every task must run the same build: the manifests name its commit, and
# the merge refuses slices of different commits or options.
#
# TESSERA_SIMULATOR names the simulator's dll when it is not the Release build of the folder
# the job was submitted from.
#SBATCH --job-name=tessera-simulation
#SBATCH --array=0-15
#SBATCH --cpus-per-task=1
#SBATCH --output=tessera-simulation-%A_%a.out
set -euo pipefail

if [ $# -lt 2 ]; then
    echo "usage: sbatch --array=0-N tools/cluster/simulate-array.sbatch OUT classic|stages OPTIONS..." >&2
    exit 2
fi
out=$1
shift
simulator=${TESSERA_SIMULATOR:-${SLURM_SUBMIT_DIR:-.}/src/Tessera.Simulator/bin/Release/net10.0/Tessera.Simulator.dll}
threads=()
if [ -n "${SLURM_CPUS_PER_TASK:-}" ]; then threads=(--threads "$SLURM_CPUS_PER_TASK"); fi
exec dotnet "$simulator" "$@" "${threads[@]}" --out "$out/slice-${SLURM_ARRAY_TASK_ID:?this script runs as a task of a job array: sbatch --array=0-15}"
