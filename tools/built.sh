# Shared by ./play, ./serve and ./bench.
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)

# read_arguments [ARGUMENT...]: those of the form -p:Name=Value go to the build, the others to the program.
read_arguments() {
  local argument
  properties=() arguments=()
  for argument in "$@"; do
    if [[ $argument == -p:* ]]; then properties+=("$argument"); else arguments+=("$argument"); fi
  done
}

# publish PROJECT: brings artifacts/run/NAME up to date. Only publishing compiles ahead of time.
publish() {
  local out="$root/artifacts/run/${1##*/}"
  local stamp="$out/.built" wanted="built ${properties[*]-}"
  if [[ $(cat "$stamp" 2>/dev/null) != "$wanted" ]] || changed_since "$stamp"; then
    command -v dotnet >/dev/null || { echo "Install the .NET 10 SDK first." >&2; exit 1; }
    command -v npm >/dev/null || { echo "Install Node.js with npm first." >&2; exit 1; }
    echo "Building ${1##*/}..." >&2
    dotnet publish "$root/$1" -c Release -o "$out" -v quiet -clp:NoSummary ${properties[@]+"${properties[@]}"} >&2
    echo "$wanted" >"$stamp"
  fi
}

# run PROJECT ASSEMBLY: publishes the project if it is out of date, then becomes it.
run() {
  publish "$1"
  exec dotnet "$root/artifacts/run/${1##*/}/$2.dll" ${arguments[@]+"${arguments[@]}"}
}

changed_since() {
  [[ -n $(find "$root"/{src,content,tools,tests/Bingo.Harness} "$root"/*.props -name node_modules -prune -o -newer "$1" -print -quit) ]]
}
