# Sourced by ./run and ./test: installs the system packages that are missing, on Debian and its relatives.

# "a|b" is met by either package; the first is the one installed.
play_packages=(
    libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1 libxtst6 libgl1 libgl1-mesa-dri 'libasound2|libasound2t64'
    libfontconfig1 fonts-dejavu-core 'fonts-noto-cjk|fonts-wqy-microhei|fonts-wqy-zenhei|fonts-droid-fallback'
)
test_packages=("${play_packages[@]}" libegl1 libgles2 xvfb xdotool ffmpeg strace)

ensure_packages() {
    command -v dpkg-query >/dev/null || return 0
    local installed wanted missing=() as_root=()
    installed=$(dpkg-query -W -f '${db:Status-Status} ${Package}\n')
    for wanted; do
        grep -qxE "installed ($wanted)" <<<"$installed" || missing+=("${wanted%%|*}")
    done
    ((${#missing[@]})) || return 0

    echo "Installing missing system packages: ${missing[*]}" >&2
    ((EUID == 0)) || as_root=(sudo)
    "${as_root[@]}" apt-get update -qq || true
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null ||
        echo "They could not be installed; going on without them." >&2
}
