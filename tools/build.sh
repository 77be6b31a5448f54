# Sourced by ./run, ./test and ./dev, with $root set: builds projects only when something they are made of has changed.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# build PROJECT_FOLDER SOURCE_FOLDER... Asking the compiler whether there is work takes seconds; asking the files takes none.
build() {
    local stamp="$root/artifacts/stamps/${1//\//-}" log
    if [[ -e $stamp && -z $(cd "$root" && find "$@" Directory.*.props -newer "$stamp" -print -quit) ]]; then return; fi
    mkdir -p "${stamp%/*}"
    touch "$stamp.$$"
    if ! log=$(dotnet build "$root/$1" -c Release -v q -clp:NoSummary -p:Bake=false 2>&1); then
        rm "$stamp.$$"
        grep -E 'error|warning' <<<"$log" | sort -u >&2 || echo "$log" >&2
        return 1
    fi
    mv "$stamp.$$" "$stamp"
}

baker() {
    build tools/bake && dotnet "$root/artifacts/bin/Redoubt.Bake/release/Redoubt.Bake.dll" "$@"
}

bake() {
    baker all "$root/resources" "$root/artifacts"
}
