# shellcheck shell=bash
# Sourced by run, test and bench: makes sure that the .NET SDK and the system packages they need are there.

# Each row: a Debian package, then the library, command or font that shows it is installed.
client_needs=(
  'libgl1 libGL.so.1' 'libegl1 libEGL.so.1' 'libglx-mesa0 libGLX_.*\.so' 'libegl-mesa0 libEGL_.*\.so'
  'libx11-6 libX11.so.6' 'libxext6 libXext.so.6' 'libxcursor1 libXcursor.so.1' 'libxi6 libXi.so.6'
  'libxfixes3 libXfixes.so.3' 'libxrandr2 libXrandr.so.2' 'libfontconfig1 libfontconfig.so.1'
  'libgl1-mesa-dri driver' 'fonts-dejavu-core font'
)
# shellcheck disable=SC2034
test_needs=('xvfb Xvfb' 'xauth xauth' 'xdotool xdotool' 'openbox openbox')

is_present() {
  case $1 in
    lib*) PATH=$PATH:/sbin:/usr/sbin ldconfig -p | grep "$1" >/dev/null ;;
    driver) compgen -G '/usr/lib*/dri/*_dri.so' >/dev/null || compgen -G '/usr/lib/*/dri/*_dri.so' >/dev/null ;;
    font) [ -n "$(find /usr/share/fonts -name '*.[ot]tf' -print -quit 2>/dev/null)" ] ;;
    *) command -v "$1" >/dev/null ;;
  esac
}

prepare() {
  if ! command -v dotnet >/dev/null; then
    echo "The .NET 10 SDK is missing: https://dotnet.microsoft.com/download" >&2
    exit 1
  fi

  # Elsewhere the system brings OpenGL and fonts itself.
  [ "$(uname -s)" = Linux ] || return 0

  local need missing=() as_root=()
  for need in "$@"; do
    is_present "${need#* }" || missing+=("${need%% *}")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  [ "$(id -u)" = 0 ] || as_root=(sudo)
  if ! command -v apt-get >/dev/null || ! command -v "${as_root[0]:-true}" >/dev/null; then
    echo "Please install these packages (named as Debian names them): ${missing[*]}" >&2
    exit 1
  fi

  echo "Installing missing system packages: ${missing[*]}"
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"
}
