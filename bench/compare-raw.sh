#!/usr/bin/env bash
# The market's window frame against the hand-written raylib program drawing the same counts (300
# customers, 30 stalls, uploaded meshes), both in one virtual screen, one after the other, with and
# without 4x anti-aliasing; then the headless figures. Prints each run's line and the ratios.
#
#   bench/compare-raw.sh [--before path/to/Brightvale.Bench.dll] [--no-window] [--no-headless]
#
# RAWBASE names the raw program's folder (default: shared/bench/rawbase beside the checkout or its parent). With
# --before, an older build of the bench runs next to this one, so before and after share the load.
set -euo pipefail
cd "$(dirname "$0")/.."
root=$(pwd)
before="" window=1 headless=1
while [ $# -gt 0 ]; do
    case "$1" in
        --before) before=$(realpath "$2"); shift 2 ;;
        --no-window) window=0; shift ;;
        --no-headless) headless=0; shift ;;
        *) echo "compare-raw: unknown option $1" >&2; exit 2 ;;
    esac
done
rawsrc=${RAWBASE:-}
if [ -z "$rawsrc" ]; then
    for d in "$root/../shared/bench/rawbase" "$root/../../shared/bench/rawbase"; do [ -d "$d" ] && rawsrc=$d && break; done
fi
[ -d "$rawsrc" ] || { echo "compare-raw: the raw raylib program is not found; set RAWBASE" >&2; exit 2; }
font=$root/src/Brightvale/Resources/Fonts/NotoSansTC-Regular.ttf
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

dotnet build -c Release bench/Brightvale.Bench -v q -nologo | grep -E "error|Warn|Error" || true
ours="dotnet $root/bench/Brightvale.Bench/bin/Release/net10.0/Brightvale.Bench.dll harness"
older=${before:+dotnet $before harness}

echo "machine: $(nproc) cores, load $(cut -d' ' -f1-3 /proc/loadavg)"
# the figure of a key in a line of key=value pairs
val() { sed -n "s/.*\b$1=\([0-9.]*\).*/\1/p" <<<"$2" | head -1; }
ratio() { awk -v a="$1" -v b="$2" 'BEGIN { if (b > 0) printf "%.2f", a / b; else print "-" }'; }

if [ "$window" = 1 ]; then
    cp -r "$rawsrc" "$work/rawbase"
    chmod -R u+w "$work/rawbase"
    (cd "$work/rawbase" && dotnet build -c Release -v q -nologo -o "$work/rawbin" >/dev/null)
    cat >"$work/window.sh" <<EOF
set -e
peak() { /usr/bin/time -f "peak_kb=%M" "\$@" 2>&1 | grep -E "median_ms|peak_kb" | tr '\n' ' '; echo; }
for aa in 0 1; do
    flag=""; [ \$aa = 1 ] && flag=aa
    echo "raw aa=\$aa \$(RAW_MSAA=\$aa RAW_FONT=$font peak dotnet $work/rawbin/rawbase.dll 300 30 500 mesh)"
    echo "ours aa=\$aa \$(peak $ours window \$flag)"
    ${older:+echo "before aa=\$aa \$(peak $older window \$flag)"}
done
EOF
    xvfb-run -a -s "-screen 0 1280x1024x24" bash "$work/window.sh" >"$work/window.txt" 2>/dev/null
    cat "$work/window.txt"
    for aa in 0 1; do
        raw=$(grep "^raw aa=$aa" "$work/window.txt")
        for who in ours ${older:+before}; do
            line=$(grep "^$who aa=$aa" "$work/window.txt")
            echo "window aa=$aa $who/raw: frame $(ratio "$(val median_ms "$line")" "$(val median_ms "$raw")")x, peak memory $(ratio "$(val peak_kb "$line")" "$(val peak_kb "$raw")")x"
        done
    done
fi

if [ "$headless" = 1 ]; then
    for who in ours ${older:+before}; do
        run=$ours; [ "$who" = before ] && run=$older
        a=$($run headless 300); b=$($run headless 1000)
        echo "$who $a"
        echo "$who $b"
        echo "headless $who: 1000/300 customers $(ratio "$(val mean_ms "$b")" "$(val mean_ms "$a")")x"
        echo "$who $($run hour)"
        echo "$who $($run economy)"
    done
fi
