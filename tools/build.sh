# Sourced by ./run, ./test and ./dev, with $root set: builds projects only when something they are made of has changed.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# build PROJECT_FOLDER SOURCE_FOLDER...
build() {
    when_changed "${1//\//-}" "$*" build "$root/$1"
}

# The same, but down to machine code, as when published: no frame then waits for a method to be compiled.
compile() {
    when_changed "${1//\//-}-compiled" "$*" publish "$root/$1" -o "$root/artifacts/compiled/$1" \
        --use-current-runtime --no-self-contained -p:PublishReadyToRun=true
}

# when_changed STAMP FOLDERS DOTNET_ARGUMENT... Asking the compiler whether there is work takes seconds; asking the files, none.
when_changed() {
    local stamp="$root/artifacts/stamps/$1" folders=$2 log
    shift 2
    if [[ -e $stamp && -z $(cd "$root" && find $folders Directory.*.props -newer "$stamp" -print -quit) ]]; then return; fi
    mkdir -p "${stamp%/*}"
    touch "$stamp.$$"
    if ! log=$(dotnet "$@" -c Release -v q -clp:NoSummary -p:Bake=false 2>&1); then
        rm "$stamp.$$"
        grep -E 'error|warning' <<<"$log" | sort -u >&2 || echo "$log" >&2
        return 1
    fi
    mv "$stamp.$$" "$stamp"
}

# play PROGRAM ARGUMENT... Becomes a compiled program. With a 32 MB nursery, which only the environment can ask for, the effects of
# a big blast are dead before the collector looks at them.
play() {
    DOTNET_GCgen0size=2000000 exec dotnet "$root/artifacts/compiled/$1" "${@:2}"
}

baker() {
    build tools/bake game/foundation engine && dotnet "$root/artifacts/bin/Redoubt.Bake/release/Redoubt.Bake.dll" "$@"
}

bake() {
    baker all "$root/resources" "$root/artifacts"
}
