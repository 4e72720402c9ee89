# Shared by ./play, ./serve, ./test and ./dev.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

text_packages=(libfontconfig1 fonts-lato fonts-noto-cjk fonts-tlwg-loma-otf)
window_packages=(libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1 libxtst6)
virtual_display_packages=(xvfb xauth xdotool)

fail() {
  echo "$*" >&2
  exit 1
}

# Installs those of the given Debian packages that are missing. Other systems are trusted to have what they need.
need() {
  command -v apt-get >/dev/null && command -v dpkg-query >/dev/null || return 0

  local installed missing=() package as_root=()
  installed=$(dpkg-query -W -f '${db:Status-Status} ${Package}\n' "$@" 2>/dev/null || true)
  for package in "$@"; do
    grep -qxF "installed $package" <<<"$installed" || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  local advice="Pellumar 2 needs a few packages first. Run: sudo apt-get install ${missing[*]}"
  if [ "$(id -u)" != 0 ]; then
    sudo -n true 2>/dev/null || fail "$advice"
    as_root=(sudo -n)
  fi
  echo "Installing ${missing[*]}..." >&2
  "${as_root[@]}" apt-get update -qq >&2 || true
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >&2 || fail "$advice"
}

# build PATH CONFIGURATION: silent unless it fails.
build() {
  command -v dotnet >/dev/null || fail "Pellumar 2 is built with the .NET 10 SDK. Get it from https://dotnet.microsoft.com/download"
  [ -d "$root/artifacts" ] || echo "The first build paints every picture and plays every note, which takes a while..." >&2

  local output
  output=$(dotnet build "$root/$1" -c "$2" -v quiet 2>&1) || fail "$(grep -i error <<<"$output" | sort -u || echo "$output")"
}

# program PROJECT CONFIGURATION: the path of what was built.
program() {
  echo "$root/artifacts/bin/$1/$(tr '[:upper:]' '[:lower:]' <<<"$2")/$1.dll"
}
