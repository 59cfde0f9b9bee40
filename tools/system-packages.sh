# Shared by play.sh and test.sh: what a Debian or Ubuntu machine needs besides the .NET SDK.

PLAY_PACKAGES="libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1 libxtst6"
TEST_PACKAGES="xvfb xauth xdotool x11-apps"

# Installs those of the named packages that are missing, or names them and stops when it may not.
require_packages() {
  command -v dotnet >/dev/null || { echo "The .NET 10 SDK is needed: 'dotnet' is not on the PATH." >&2; exit 1; }
  command -v dpkg-query >/dev/null || return 0

  local missing=() package
  for package in "$@"; do
    dpkg-query -W -f '${Status}\n' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  local as_root=(env DEBIAN_FRONTEND=noninteractive)
  [ "$(id -u)" = 0 ] || as_root=(sudo -n "${as_root[@]}")
  echo "Installing ${missing[*]}"
  if ! { "${as_root[@]}" apt-get update -qq && "${as_root[@]}" apt-get install -y -qq "${missing[@]}"; } >/dev/null; then
    echo "These packages are missing. Install them with: sudo apt-get install ${missing[*]}" >&2
    exit 1
  fi
}
