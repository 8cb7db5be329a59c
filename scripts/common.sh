# Shared by ./run and ./test. Everything here talks on standard error: standard output is the program's.

# The checkout by its real path: reached through a symbolic link, the build would meet each project by two paths,
# and build the libraries of some a second time, in another configuration, over those of the programs.
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd -P)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

game_packages=(libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2
  libfontconfig1 fonts-noto-core fonts-noto-cjk fonts-symbola)
test_packages=(xvfb xauth openssl python3 sqlite3 libxtst6 x11-utils)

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
  # Text is drawn from outlines: a font of coloured emoji pictures alone draws them as empty boxes.
  [ -n "$(fc-list :charset=1f389 2>/dev/null)" ] || echo "No font has emoji outlines; please install Symbola." >&2
}

# Builds a project or solution, unless no file of the checkout has changed since these scripts last built it: even a
# build that finds nothing to do takes a while, and much longer under load. Meanwhile it counts the projects that are
# done, in place on a terminal; the compiler's output is shown only when it fails. One build of the checkout runs at a
# time: two at once write the same libraries, and each meets the other's half written.
build() {
  # The build's own status counts, not the counter's, also where the caller has not set pipefail.
  local -
  set -o pipefail
  local log status=0 stamp="$root/artifacts/bin/.built-${1//\//-}" sources errors
  trap stopped_building INT
  lock_builds
  # Taken once the lock is held, so that a build which another has just done is found up to date.
  sources=$(fingerprint_sources "$1")
  if [ -n "$sources" ] && [ -f "$stamp" ] && [ "$(cat "$stamp")" = "$sources" ] && ! built_since "$stamp"; then
    unlock_builds
    trap - INT
    echo "The programs are up to date: nothing needed building." >&2
    return 0
  fi
  log=$(mktemp)
  build_log=$log
  # The SDK's build servers outlive the build, and are not handed the lock.
  dotnet build "$root/$1" --configuration Release --verbosity minimal -tl:off -nologo {build_lock}>&- 2>&1 |
    tee "$log" | count_built_projects "$1" "$(projects_in "$root/$1")" || status=$?
  errors=$(grep -E 'error|warning' "$log" | sort -u || cat "$log")
  rm -f "$log"
  build_log=
  if [ "$status" = 0 ] && [ -n "$sources" ]; then
    mkdir -p "$(dirname "$stamp")" && echo "$sources" >"$stamp"
  fi
  unlock_builds
  trap - INT
  [ "$status" = 0 ] || fail "$errors"
}

build_lock= build_log=

# Waits, saying so, while another build of the checkout is under way. Without flock (not on Linux) builds are not
# kept apart.
lock_builds() {
  mkdir -p "$root/artifacts"
  exec {build_lock}>>"$root/artifacts/.build.lock"
  command -v flock >/dev/null || return 0
  flock -n "$build_lock" && return 0
  echo "Another build of this checkout is under way: this one waits for it to end." >&2
  flock "$build_lock"
}

unlock_builds() {
  [ -n "$build_lock" ] || return 0
  exec {build_lock}>&-
  build_lock=
}

# Ctrl+C in a build: the SDK has stopped by itself, and its log goes with it.
stopped_building() {
  [ -z "$build_log" ] || rm -f "$build_log"
  [ -t 2 ] && printf '\r\033[K' >&2
  echo "The build was stopped." >&2
  exit 130
}

# The name and checksum of every file that a build of the given solution reads, in one line; empty where a file cannot
# be read. Those are the files at the top of the checkout and in each folder on the way down to a project, and every
# file in a project's folder: a data folder or a second checkout kept inside this one is none of them, and what changes
# there builds nothing. It is taken before a build, so that a file changed while it runs is built the next time.
fingerprint_sources() {
  local listing folder folders=(.)
  while IFS= read -r folder; do
    while [ "$folder" != . ]; do
      folders+=("$folder")
      folder=$(dirname "$folder")
    done
  done < <(project_folders "$1")
  listing=$(cd "$root" && {
    find "${folders[@]}" -maxdepth 1 -type f -print0
    project_folders "$1" | tr '\n' '\0' | xargs -0 -I{} find {} -type f -print0
  } | LC_ALL=C sort -uz | xargs -0 cksum) || return 0
  printf '%s\n' "$listing" | cksum
}

# The folder of each project that a solution, a solution filter or a project names, one a line.
project_folders() {
  case $1 in
    *.slnx | *.slnf) grep -o '[^"]*\.csproj' "$root/$1" ;;
    *) echo "$1" ;;
  esac | while IFS= read -r project; do dirname "$project"; done | LC_ALL=C sort -u
}

# Whether a library was built after the file, by hand or by the other script: perhaps from other sources.
built_since() {
  [ -n "$(find "$root/artifacts/bin" -name '*.dll' -newer "$1" -print -quit 2>/dev/null)" ]
}

# How many projects a solution, a solution filter or a project holds.
projects_in() {
  case $1 in
    *.slnx) grep -c '<Project ' "$1" ;;
    *.slnf) grep -c '\.csproj"' "$1" ;;
    *) echo 1 ;;
  esac
}

# Reads the build's output, and says how far it is as each project is done.
count_built_projects() {
  local line project built=0 seen=" "
  while IFS= read -r line; do
    [[ $line =~ ^\ +([A-Za-z0-9.]+)\ -\>\  ]] || continue
    project=${BASH_REMATCH[1]}
    [[ $seen == *" $project "* ]] && continue
    seen+="$project "
    built=$((built + 1))
    say_progress "Building the programs: $built of $2 projects done ($project)"
  done
  [ -t 2 ] && printf '\r\033[K' >&2
  return 0
}

# On a terminal the line is redrawn in place; elsewhere each is a line of its own.
say_progress() {
  if [ -t 2 ]; then
    printf '\r\033[K%s' "${1:0:$(($(tput cols 2>/dev/null || echo 80) - 1))}" >&2
  else
    echo "$1" >&2
  fi
}

# The path of a built program.
built() {
  echo "$root/artifacts/bin/$1/release/$1"
}

# How a program of ours ends when one of its libraries cannot be loaded: a build left it unable to start.
cannot_start=3

# Runs a program that the given solution builds. One that cannot start has said why; it is built again and run once
# more.
run_built() {
  local solution=$1 program=$2 status=0
  shift 2
  "$(built "$program")" "$@" || status=$?
  [ "$status" = "$cannot_start" ] || return "$status"
  rm -rf "$root/artifacts/bin/$program/release"
  forget_builds
  echo "$program is built again." >&2
  build "$solution"
  "$(built "$program")" "$@" || unless_broken $?
}

# Passes on a program's exit code; where it could not start, no build is called up to date until one has worked.
unless_broken() {
  [ "$1" != "$cannot_start" ] || forget_builds
  return "$1"
}

forget_builds() {
  rm -f "$root"/artifacts/bin/.built-*
}

# Makes artifacts/content, unless it is current. Ctrl+C ends it as it ends the build of the programs: the builder has
# stopped by itself, and the content is made again the next time.
build_content() {
  local status=0
  trap stopped_building INT
  run_built Game.slnf Vorlund.Sample.Builder "$root/sample/content" "$root/artifacts/content" >&2 || status=$?
  trap - INT
  return "$status"
}
