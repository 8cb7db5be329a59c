# Shared by ./run and ./test. Everything here talks on standard error: standard output is the program's.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

game_packages=(libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2
  libfontconfig1 fonts-noto-core fonts-noto-cjk)
test_packages=(xvfb xauth openssl python3 libxtst6)

fail() {
  echo "$1" >&2
  exit 1
}

command -v dotnet >/dev/null || fail "The .NET 10 SDK is needed: 'dotnet' is not on the path."

# Installs those of the given Debian packages that are missing.
need_packages() {
  [ "$(uname)" = Linux ] || return 0
  if ! command -v apt-get >/dev/null; then
    name_missing_libraries
    return
  fi
  local package missing=() as_root=()
  for package; do
    [ "$(dpkg-query -W -f '${db:Status-Status}' "$package" 2>/dev/null | head -c 9)" = installed ] ||
      missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0
  [ "$(id -u)" = 0 ] || as_root=(sudo)
  echo "Installing missing system packages: ${missing[*]}" >&2
  { "${as_root[@]}" apt-get update -qq &&
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"; } >&2 ||
    fail "These system packages could not be installed: ${missing[*]}"
}

name_missing_libraries() {
  local library known
  known=$(PATH=$PATH:/sbin ldconfig -p)
  for library in libGL.so.1 libX11.so.6 libfontconfig.so.1; do
    [[ $known == *$library* ]] || echo "The system library $library is missing; please install it." >&2
  done
  [ -n "$(fc-list :lang=ko 2>/dev/null)" ] || echo "No font has Korean glyphs; please install Noto Sans CJK." >&2
}

# Builds a project or solution, and shows the compiler's output only when it fails.
build() {
  local output
  output=$(dotnet build "$root/$1" --configuration Release --verbosity quiet 2>&1) || fail "$output"
}

# The path of a built program.
built() {
  echo "$root/artifacts/bin/$1/release/$1"
}

# Makes artifacts/content, unless it is current.
build_content() {
  "$(built Vorlund.Sample.Builder)" "$root/sample/content" "$root/artifacts/content" >&2
}
