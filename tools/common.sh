# Shared by ./run, ./test and the tools. The caller sets $root to the top of the checkout.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

fail() {
  echo "$1" >&2
  exit 1
}

command -v dotnet >/dev/null || fail "Savannah needs the .NET 10 SDK: https://dotnet.microsoft.com/download"

# The path of a built program, from its project's name.
program() {
  echo "$root/artifacts/bin/$1/release/$1.dll"
}

# The path of a published program: precompiled, as players start it.
published() {
  echo "$root/artifacts/publish/$1/release/$1.dll"
}

# build FOLDER NAME [publish]: builds (or publishes) a program unless it is newer than all of the source.
build() {
  local verb=${3:-build} stamp="$root/artifacts/$2.${3:-build}.stamp" target started output
  target=$([ "$verb" = publish ] && published "$2" || program "$2")
  if [ -f "$stamp" ] && [ -f "$target" ] &&
    [ -z "$(find "$root/src" "$root/$1" "$root/tests" "$root"/*.props -newer "$stamp" -print -quit)" ]; then
    return
  fi

  echo "Building..." >&2
  mkdir -p "$root/artifacts"
  started=$(mktemp "$stamp.XXXXXX")
  if ! output=$(dotnet "$verb" "$root/$1" --configuration Release --verbosity quiet 2>&1); then
    rm -f "$started"
    fail "$output"
  fi
  mv "$started" "$stamp"
}

# Runs a command with a display: the present one, or else a virtual one.
with_display() {
  if [ "$(uname)" != Linux ] || [ -n "${DISPLAY:-}${WAYLAND_DISPLAY:-}" ]; then
    "$@"
  else
    with_virtual_display "$@"
  fi
}

with_virtual_display() {
  command -v xvfb-run >/dev/null || fail "There is no display. Install Xvfb and Mesa; ./test does so where it can."
  env -u WAYLAND_DISPLAY xvfb-run --auto-servernum --server-args="-screen 0 2560x1440x24" "$@"
}
