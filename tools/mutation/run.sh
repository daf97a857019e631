#!/usr/bin/env bash
# Mutation testing of one or more files or folders of the engine or the game, with Stryker.NET
# from the local tool manifest. It takes minutes per file, so it is not part of CI.
#
#   tools/mutation/run.sh src/Furlong.Engine/Timing/Scheduler.cs
#   tools/mutation/run.sh src/Furlong.Engine/Storage -c 4
#
# Every path must lie in one project (src/Furlong.Engine or src/Furlong.Game). Arguments that
# are not paths go to Stryker as they are. The report lands in artifacts/mutation/<time>/.
set -euo pipefail
root="$(cd "$(dirname "$0")/../.." && pwd)"

# A file or folder is a path to mutate; anything else (an option and its value) goes to Stryker.
paths=()
extra=()
for arg in "$@"; do
    if [[ $arg != -* ]] && [[ -e $arg || -e $root/$arg ]]; then
        paths+=("$arg")
    else
        extra+=("$arg")
    fi
done

if ((${#paths[@]} == 0)); then
    echo "usage: tools/mutation/run.sh PATH... [stryker options]" >&2
    exit 2
fi

project=""
mutate=()
for p in "${paths[@]}"; do
    if [[ -e $p ]]; then
        full="$(realpath "$p")"
    else
        full="$(realpath "$root/$p")"
    fi

    case "$full" in
        "$root"/src/Furlong.Engine/*) this=engine ;;
        "$root"/src/Furlong.Game/*) this=game ;;
        *)
            echo "mutation: $p is not in src/Furlong.Engine or src/Furlong.Game" >&2
            exit 2
            ;;
    esac

    if [[ -n $project && $project != "$this" ]]; then
        echo "mutation: one project a run; $p is not in the same one as the paths before it" >&2
        exit 2
    fi

    project=$this
    dir=$([[ $this == engine ]] && echo Furlong.Engine || echo Furlong.Game)
    relative="${full#"$root"/src/"$dir"/}"
    if [[ -d $full ]]; then
        mutate+=(-m "**/$relative/**/*.cs")
    else
        mutate+=(-m "**/$relative")
    fi
done

dir=$([[ $project == engine ]] && echo Furlong.Engine || echo Furlong.Game)
output="$root/artifacts/mutation/$(date -u +%Y%m%dT%H%M%SZ)"
cd "$root"
dotnet tool restore >/dev/null
cd "$root/src/$dir"
dotnet stryker -f "$root/tools/mutation/$project.json" "${mutate[@]}" -O "$output" "${extra[@]}"
echo "mutation: report in $output/reports/mutation-report.html"
