# Shared by the scripts: finds what this computer lacks, installs it on Debian and Ubuntu, and builds programs.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_CLI_UI_LANGUAGE=en
missing=()

has_command() { command -v "$1" >/dev/null; }
has_library() { PATH="$PATH:/sbin:/usr/sbin" ldconfig -p | grep -F "$1" >/dev/null; }
has_chinese_font() { has_command fc-list && [ -n "$(fc-list :charset=4eec)" ]; }

require_sdk() {
    if ! has_command dotnet || ! dotnet --list-sdks | grep '^10\.' >/dev/null; then
        echo "The .NET 10 SDK was not found; install it from https://dotnet.microsoft.com/download." >&2
        exit 1
    fi
}

# want "PACKAGES" CHECK...: notes the packages unless the check passes.
want() {
    local packages=$1
    shift
    has_command apt-get || return 0
    "$@" || missing+=($packages)
}

want_virtual_display() {
    want xvfb has_command Xvfb
    want "libgl1 libglx-mesa0 libgl1-mesa-dri" has_library libGLX_mesa.so
    for library in Xext.so.6 Xcursor.so.1 Xi.so.6 Xfixes.so.3 Xrandr.so.2 Xss.so.1; do
        want "lib$(tr X x <<<"${library/.so./}")" has_library "lib$library"
    done
}

install_missing() {
    [ ${#missing[@]} -gt 0 ] || return 0
    echo "Installing what is missing: ${missing[*]}" >&2
    local apt=(env DEBIAN_FRONTEND=noninteractive apt-get -qq -o DPkg::Lock::Timeout=120)
    [ "$(id -u)" = 0 ] || apt=(sudo "${apt[@]}")
    # One unreachable package source need not keep the others from serving.
    "${apt[@]}" update >/dev/null || true
    if ! "${apt[@]}" install -y --no-install-recommends "${missing[@]}" >/dev/null; then
        echo "That failed; install them yourself with: sudo apt install ${missing[*]}" >&2
        exit 1
    fi
}

# publish PROJECT OUTPUT: silent unless it fails, or has to do without precompiled code.
publish() {
    local report command=(dotnet publish "$1" --output "$2" --verbosity quiet)
    # Precompiled code starts sooner, but its compiler is not to be had for every system.
    local precompiling
    precompiling=$("${command[@]}" -p:PublishReadyToRun=true 2>&1) && return 0
    if ! report=$("${command[@]}" 2>&1); then
        echo "$report" >&2
        return 1
    fi
    echo "$1 was built without precompiled code, so it starts slower, as precompiling failed:" >&2
    grep -m 3 -i 'error' <<<"$precompiling" >&2 || tail -n 3 <<<"$precompiling" >&2
}
