#!/bin/bash
# Starts a Slurm of one machine from Debian's packages, plays a 16-slice job array of the
# balancing simulator through it, merges the slices and checks the merge byte for byte against
# one run of the same games without slices; then stops the daemons it started, by their pids.
#
#   sudo tools/cluster/local-slurm-check.sh                 # classic and stages, as below
#   CLASSIC_GAMES=3200 STAGE_TRIES=2 tools/cluster/local-slurm-check.sh
#
# Run it as root from the repository's root, on a Debian machine (it installs slurm-wlm and
# munge with apt-get). Everything it makes lives in one temporary folder, kept at the end and
# named in its last line: the munge key and socket, slurm.conf, the daemons' state and logs,
# the slices, the merges and the whole runs. munged, slurmctld and slurmd run in that folder, on
# loopback ports picked free at the start; no system service is started or changed. Exit 0 when
# every merge equals its whole run.
set -euo pipefail

SLICES=16
CLASSIC_GAMES=${CLASSIC_GAMES:-16000}
STAGE_TRIES=${STAGE_TRIES:-2}
root=$(pwd)
if [ ! -f "$root/src/Tessera.Simulator/Tessera.Simulator.csproj" ]; then
    echo "run it from the repository's root" >&2
    exit 2
fi

echo "== packages"
apt-get -o DPkg::Lock::Timeout=600 update -q
DEBIAN_FRONTEND=noninteractive apt-get -o DPkg::Lock::Timeout=600 install -y -q --no-install-recommends slurm-wlm munge

echo "== build"
dotnet build -c Release -v q -nologo src/Tessera.Simulator
simulator=$root/src/Tessera.Simulator/bin/Release/net10.0/Tessera.Simulator.dll

work=$(mktemp -d /tmp/tessera-slurm-XXXXXX)
mkdir -p "$work/munge" "$work/state" "$work/spool" "$work/runs"
pids=()
stop_daemons() {
    # Only the daemons this script started, newest first.
    for ((i = ${#pids[@]} - 1; i >= 0; i--)); do
        kill "${pids[i]}" 2>/dev/null || true
    done
    for pid in "${pids[@]}"; do
        wait "$pid" 2>/dev/null || true
    done
    [ ${#pids[@]} -eq 0 ] || echo "== stopped daemons ${pids[*]}"
}
trap stop_daemons EXIT

free_port() {
    python3 -c 'import socket; s = socket.socket(); s.bind(("127.0.0.1", 0)); print(s.getsockname()[1])'
}

echo "== munge"
mungekey --create --keyfile "$work/munge/munge.key" --force
chmod 600 "$work/munge/munge.key"
munged --foreground --force --key-file "$work/munge/munge.key" --socket "$work/munge/munge.socket" \
    --pid-file "$work/munge/munged.pid" --log-file "$work/munge/munged.log" --seed-file "$work/munge/munged.seed" \
    > "$work/munge/munged.out" 2>&1 &
pids+=($!)
for _ in $(seq 50); do [ -S "$work/munge/munge.socket" ] && break; sleep 0.1; done
munge --socket "$work/munge/munge.socket" -n | unmunge --socket "$work/munge/munge.socket" > /dev/null

echo "== slurm"
host=$(hostname -s)
export SLURM_CONF=$work/slurm.conf
ctld_port=$(free_port)
slurmd_port=$(free_port)
cat > "$SLURM_CONF" <<CONF
ClusterName=tessera
SlurmctldHost=$host(127.0.0.1)
SlurmctldPort=$ctld_port
SlurmdPort=$slurmd_port
CommunicationParameters=NoCtldInAddrAny,NoInAddrAny
AuthType=auth/munge
AuthInfo=socket=$work/munge/munge.socket
CredType=cred/munge
SlurmUser=root
SlurmdUser=root
StateSaveLocation=$work/state
SlurmdSpoolDir=$work/spool
SlurmctldPidFile=$work/slurmctld.pid
SlurmdPidFile=$work/slurmd.pid
SlurmctldLogFile=$work/slurmctld.log
SlurmdLogFile=$work/slurmd.log
ProctrackType=proctrack/linuxproc
TaskPlugin=task/none
JobAcctGatherType=jobacct_gather/none
AccountingStorageType=accounting_storage/none
SchedulerType=sched/builtin
SelectType=select/cons_tres
SelectTypeParameters=CR_CPU
MpiDefault=none
ReturnToService=2
SlurmdTimeout=300
NodeName=$host NodeAddr=127.0.0.1 CPUs=$(nproc) State=UNKNOWN
PartitionName=local Nodes=$host Default=YES MaxTime=INFINITE State=UP
CONF
slurmctld -D -i -f "$SLURM_CONF" > "$work/slurmctld.out" 2>&1 &
pids+=($!)
slurmd -D -N "$host" -f "$SLURM_CONF" > "$work/slurmd.out" 2>&1 &
pids+=($!)
for _ in $(seq 100); do
    sinfo -h -N -o %T 2>/dev/null | grep -qE '^(idle|mixed|allocated)' && break
    sleep 0.2
done
sinfo -N
for port in "$ctld_port" "$slurmd_port"; do
    listening=$(ss -Hltn "sport = :$port" | awk '{print $4}' | sort -u | tr '\n' ' ')
    echo "port $port: listening on $listening"
    if [ -z "$listening" ] || echo "$listening" | grep -qv '^\(127\.0\.0\.1:[0-9]* \)*$'; then
        echo "a daemon listens beyond loopback or not at all" >&2
        exit 1
    fi
done

# Seconds from the array's first task start to its last task's end, in slurmctld's log (sbatch
# --wait notices the end only at its next poll).
task_span() {
    python3 - "$work/slurmctld.log" "$1" <<'PY'
import datetime, re, sys
log, job = sys.argv[1], sys.argv[2]
times = []
for line in open(log):
    if re.search(rf"JobId={job}_\d+\(\d+\)", line) and ("sched: Allocate" in line or "_job_complete" in line and " done" in line):
        times.append(datetime.datetime.fromisoformat(line[1:24]))
print(f"{(max(times) - min(times)).total_seconds():.1f}" if times else "?")
PY
}

failed=0
check() {
    local name=$1
    shift
    echo "== $name: $* as $SLICES slices"
    local out=$work/runs/$name
    mkdir -p "$out"
    local job
    job=$(cd "$out" && sbatch --wait --parsable --array=0-$((SLICES - 1)) --cpus-per-task=1 \
        --export=ALL,TESSERA_SIMULATOR="$simulator" "$root/tools/cluster/simulate-array.sbatch" "$out" "$@")
    local array
    array=$(task_span "$job")
    echo "job $job: $SLICES tasks from the first start to the last end in $array s"
    dotnet "$simulator" merge "$out"/slice-* --out "$out/merged"
    echo "== $name: the same games in one run"
    local started=$SECONDS
    dotnet "$simulator" "$@" --out "$out/whole" > "$out/whole.log"
    local whole=$((SECONDS - started))
    tail -n 1 "$out/whole.log"
    if diff -r "$out/whole" "$out/merged"; then
        echo "== $name: the merge of $SLICES slices equals one run, byte for byte ($(cd "$out/whole" && ls | tr '\n' ' ')); the array took ${array} s, the one run ${whole} s"
    else
        echo "== $name: the merge DIFFERS from one run" >&2
        failed=1
    fi
}
check classic classic --games "$CLASSIC_GAMES" --seed 7
check stages stages --from 1 --to 1000 --tries "$STAGE_TRIES" --seed 7

echo "== files in $work"
exit $failed
