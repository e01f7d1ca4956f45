# Installs Debian packages that are missing. Sourced by the other scripts.

# What the window library loads at run time (it opens X, GL and sound libraries itself, so `ldd`
# on it shows none of them), plus the interface font.
RUNTIME_PACKAGES=(
    fonts-dejavu-core
    libgl1
    libgl1-mesa-dri
    libx11-6
    libxrandr2
    libxi6
    libxcursor1
    libxinerama1
)

# Installs each named package that is not installed yet. A word "a|b" is satisfied by either
# package (names differ between Debian releases) and installs the first one when both are missing.
ensure_packages() {
    if ! command -v dpkg-query >/dev/null 2>&1; then
        echo "note: not a Debian system; make sure these are installed: $*" >&2
        return 0
    fi

    local missing=() word choice installed
    for word in "$@"; do
        installed=no
        for choice in ${word//|/ }; do
            if dpkg-query -W -f='${Status}' "$choice" 2>/dev/null | grep -q 'install ok installed'; then
                installed=yes
                break
            fi
        done
        if [ "$installed" = no ]; then
            missing+=("${word%%|*}")
        fi
    done
    if [ ${#missing[@]} -eq 0 ]; then
        return 0
    fi

    local sudo=()
    if [ "$(id -u)" -ne 0 ]; then
        if ! command -v sudo >/dev/null 2>&1; then
            echo "error: missing packages ${missing[*]}; run as root or install sudo" >&2
            return 1
        fi
        sudo=(sudo)
    fi

    echo "==> installing ${missing[*]}"
    "${sudo[@]}" apt-get update -qq
    "${sudo[@]}" env DEBIAN_FRONTEND=noninteractive \
        apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}
