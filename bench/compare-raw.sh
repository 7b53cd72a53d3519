#!/usr/bin/env bash
# The market's window frame against the hand-written raylib program drawing the same counts (300
# customers, 30 stalls, uploaded meshes), both in one virtual screen, one after the other, with and
# without 4x anti-aliasing; then the headless figures. Prints each run's line and the ratios.
#
#   bench/compare-raw.sh [--before path/to/Brightvale.Bench.dll] [--rounds N] [--no-window] [--no-headless]
#
# RAWBASE names the raw program's folder (default: shared/bench/rawbase beside the checkout or its parent). With
# --before, an older build of the bench runs next to this one, so before and after share the load. With --rounds,
# every program runs N times, each round in a turned order (on a busy machine the run right after another reads
# slower), and the ratios are of the medians.
set -euo pipefail
cd "$(dirname "$0")/.."
root=$(pwd)
before="" window=1 headless=1 rounds=1
while [ $# -gt 0 ]; do
    case "$1" in
        --before) before=$(realpath "$2"); shift 2 ;;
        --rounds) rounds=$2; shift 2 ;;
        --no-window) window=0; shift ;;
        --no-headless) headless=0; shift ;;
        *) echo "compare-raw: unknown option $1" >&2; exit 2 ;;
    esac
done
[[ "$rounds" =~ ^[1-9][0-9]*$ ]] || { echo "compare-raw: --rounds wants a whole number above 0" >&2; exit 2; }
rawsrc=${RAWBASE:-}
if [ -z "$rawsrc" ]; then
    for d in "$root/../shared/bench/rawbase" "$root/../../shared/bench/rawbase"; do [ -d "$d" ] && rawsrc=$d && break; done
fi
[ -d "$rawsrc" ] || { echo "compare-raw: the raw raylib program is not found; set RAWBASE" >&2; exit 2; }
font=$root/src/Brightvale/Resources/Fonts/NotoSansTC-Regular.ttf
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

dotnet build -c Release bench/Brightvale.Bench -v q -nologo | grep -E "error|Warn|Error" || true
ours_dll=$root/bench/Brightvale.Bench/bin/Release/net10.0/Brightvale.Bench.dll
whos="ours${before:+ before}"

echo "machine: $(nproc) cores, load $(cut -d' ' -f1-3 /proc/loadavg)"
ratio() { awk -v a="$1" -v b="$2" 'BEGIN { if (b > 0) printf "%.2f", a / b; else print "-" }'; }
# the median of a key over the lines of a file that start with a prefix
med() {
    grep "^$2 " "$3" | sed -n "s/.*\b$1=\([0-9.]*\).*/\1/p" | sort -g |
        awk '{ v[NR] = $1 } END { if (NR == 0) print ""; else if (NR % 2) print v[(NR + 1) / 2]; else print (v[NR / 2] + v[NR / 2 + 1]) / 2 }'
}
# the words after the first, turned left by the first: round r starts with its r-th program
turned() { local r=$1; shift; local all=("$@") i; for ((i = 0; i < $#; i++)); do echo "${all[$(((r + i) % $#))]}"; done; }
bench() { case "$1" in ours) dotnet "$ours_dll" harness "${@:2}" ;; before) dotnet "$before" harness "${@:2}" ;; esac; }

if [ "$window" = 1 ]; then
    cp -r "$rawsrc" "$work/rawbase"
    chmod -R u+w "$work/rawbase"
    (cd "$work/rawbase" && dotnet build -c Release -v q -nologo -o "$work/rawbin" >/dev/null)
    # All runs share one virtual screen: this script runs inside it.
    {
        declare -f turned
        echo "set -e; declare -A dlls"
        echo "dlls=([ours]='$ours_dll' [before]='$before') raw='$work/rawbin/rawbase.dll' font='$font' rounds=$rounds whos='raw $whos'"
        cat <<'EOF'
peak() { /usr/bin/time -f "peak_kb=%M" "$@" 2>&1 | grep -E "median_ms|peak_kb" | tr '\n' ' '; echo; }
for ((r = 0; r < rounds; r++)); do
    for aa in 0 1; do
        flag=""; [ $aa = 1 ] && flag=aa
        for who in $(turned $r $whos); do
            if [ $who = raw ]; then line=$(peak env RAW_MSAA=$aa RAW_FONT="$font" dotnet "$raw" 300 30 500 mesh)
            else line=$(peak dotnet "${dlls[$who]}" harness window $flag); fi
            echo "$who aa=$aa round=$r $line"
        done
    done
done
EOF
    } >"$work/window.sh"
    xvfb-run -a -s "-screen 0 1280x1024x24" bash "$work/window.sh" >"$work/window.txt" 2>/dev/null
    cat "$work/window.txt"
    for aa in 0 1; do
        rawf=$(med median_ms "raw aa=$aa" "$work/window.txt") rawm=$(med peak_kb "raw aa=$aa" "$work/window.txt")
        for who in $whos; do
            f=$(med median_ms "$who aa=$aa" "$work/window.txt") m=$(med peak_kb "$who aa=$aa" "$work/window.txt")
            echo "window aa=$aa $who/raw: frame $(ratio "$f" "$rawf")x ($f / $rawf ms), peak memory $(ratio "$m" "$rawm")x ($m / $rawm KB)"
        done
    done
fi

if [ "$headless" = 1 ]; then
    : >"$work/headless.txt"
    for ((r = 0; r < rounds; r++)); do
        for who in $(turned "$r" $whos); do
            for what in "headless 300" "headless 1000" hour economy; do
                # shellcheck disable=SC2086
                echo "$who ${what// /_} round=$r $(bench "$who" $what)" | tee -a "$work/headless.txt"
            done
        done
    done
    for who in $whos; do
        a=$(med mean_ms "$who headless_300" "$work/headless.txt") b=$(med mean_ms "$who headless_1000" "$work/headless.txt")
        echo "headless $who: 300 customers $a ms, 1000 customers $b ms, 1000/300 $(ratio "$b" "$a")x; hour $(med seconds "$who hour" "$work/headless.txt") s; economy $(med seconds "$who economy" "$work/headless.txt") s"
    done
fi
[ "$rounds" = 1 ] || echo "(medians of $rounds rounds)"
