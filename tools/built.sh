# Shared by ./play, ./serve and ./bench.
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)

# run_built PROJECT ASSEMBLY [ARGUMENT...]: builds the project (Release) if it is out of date, then becomes it.
# An argument of the form -p:Name=Value goes to the build.
run_built() {
  local project=$1 assembly=$2 argument properties=() arguments=()
  shift 2
  for argument in "$@"; do
    if [[ $argument == -p:* ]]; then properties+=("$argument"); else arguments+=("$argument"); fi
  done

  local out="$root/artifacts/bin/${project##*/}/release"
  local stamp="$out/.built" wanted="built ${properties[*]-}"
  if [[ $(cat "$stamp" 2>/dev/null) != "$wanted" ]] || changed_since "$stamp"; then
    command -v dotnet >/dev/null || { echo "Install the .NET 10 SDK first." >&2; exit 1; }
    command -v npm >/dev/null || { echo "Install Node.js with npm first." >&2; exit 1; }
    echo "Building ${project##*/}..." >&2
    dotnet build "$root/$project" -c Release -v quiet -clp:NoSummary ${properties[@]+"${properties[@]}"} >&2
    echo "$wanted" >"$stamp"
  fi
  exec dotnet "$out/$assembly.dll" ${arguments[@]+"${arguments[@]}"}
}

changed_since() {
  [[ -n $(find "$root"/{src,content,tools,tests/Bingo.Harness} "$root"/*.props -name node_modules -prune -o -newer "$1" -print -quit) ]]
}
