#!/usr/bin/env bash
# Makes the release packages of the game in artifacts/, none of which needs .NET on the
# player's machine.
#
#   tools/package.sh TARGET...     TARGET: linux-x64, win-x64, osx-x64, osx-arm64 or all
#
# linux-x64   tessera-VERSION-linux-x64.tar.gz and tessera_VERSION_amd64.deb
# win-x64     tessera-VERSION-win-x64.zip and tessera-VERSION-win-x64-setup.exe (NSIS)
# osx-x64     tessera-VERSION-osx-x64.zip, holding Tessera.app
# osx-arm64   tessera-VERSION-osx-arm64.zip, holding Tessera.app
#
# Linux gets the natively compiled game (NativeAOT); Windows and macOS get a self-contained
# ReadyToRun single file, since native compilation only targets the system it runs on.
# TESSERA_LINUX_BUILD=r2r builds the Linux packages the ReadyToRun way too (to compare them).
#
# Needs the .NET SDK, gcc (the native linker), dpkg-deb, zip, makensis (Debian's nsis),
# icotool (icoutils) and png2icns (icnsutils); desktop-file-validate and appstreamcli check
# the desktop files when they are there.
set -euo pipefail

ROOT="$(cd "$(dirname "$0")/.." && pwd)"
cd "$ROOT"
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

PROJECT=src/Tessera.Desktop/Tessera.Desktop.csproj
APP_ID=org.tessera.Tessera
ARTIFACTS="$ROOT/artifacts"
WORK="$ARTIFACTS/work"

usage() {
  echo "Usage: tools/package.sh TARGET...  (linux-x64, win-x64, osx-x64, osx-arm64 or all)" >&2
  exit 2
}

property() { dotnet msbuild "$PROJECT" -nologo -getProperty:"$1" < /dev/null; }

[ $# -gt 0 ] || usage
TARGETS=()
for target in "$@"; do
  case "$target" in
    all) TARGETS+=(linux-x64 win-x64 osx-x64 osx-arm64) ;;
    linux-x64 | win-x64 | osx-x64 | osx-arm64) TARGETS+=("$target") ;;
    *) echo "Unknown target: $target" >&2; usage ;;
  esac
done

VERSION="$(property Version)"
RELEASE_DATE="$(property ReleaseDate)"
HOMEPAGE="$(property PackageProjectUrl)"
[ -n "$VERSION" ] || { echo "No version in Directory.Build.props" >&2; exit 1; }
mkdir -p "$ARTIFACTS" "$WORK"

# The game compiled for a system: native code (aot) or a ReadyToRun single file (r2r), into $2.
publish() {
  local rid="$1" out="$2" how="$3"
  shift 3
  rm -rf "$out"
  local flags=(-c Release -r "$rid" --self-contained -o "$out" -p:DebugType=none -p:DebugSymbols=false)
  if [ "$how" = aot ]; then
    flags+=(-p:PublishAot=true -p:StripSymbols=true)
  else
    flags+=(-p:PublishSingleFile=true -p:PublishReadyToRun=true -p:PublishTrimmed=true -p:EnableCompressionInSingleFile=false)
  fi
  echo "== publishing $rid ($how)"
  dotnet publish "$PROJECT" "${flags[@]}" "$@" -v q < /dev/null
  rm -f "$out"/*.dbg "$out"/*.pdb
  chmod -R u+rwX,go+rX,go-w "$out"
}

# The icons for Windows and macOS, made from the generated PNGs.
ICONS="$ROOT/packaging/icons/hicolor"
icon_png() { echo "$ICONS/${1}x${1}/apps/$APP_ID.png"; }

make_ico() {
  icotool -c -o "$1" "$(icon_png 16)" "$(icon_png 24)" "$(icon_png 32)" "$(icon_png 48)" "$(icon_png 64)" "$(icon_png 256)"
}

make_icns() {
  png2icns "$1" "$(icon_png 16)" "$(icon_png 32)" "$(icon_png 48)" "$(icon_png 128)" "$(icon_png 256)" "$(icon_png 512)" > /dev/null
}

# The desktop's files of the Linux packages, under a prefix: the entry, the icons, the metadata.
install_desktop_files() {
  local prefix="$1"
  install -D -m 644 packaging/linux/$APP_ID.desktop "$prefix/share/applications/$APP_ID.desktop"
  mkdir -p "$prefix/share/metainfo"
  sed -e "s|@VERSION@|$VERSION|g" -e "s|@RELEASE_DATE@|$RELEASE_DATE|g" -e "s|@HOMEPAGE@|$HOMEPAGE|g" \
    packaging/linux/$APP_ID.metainfo.xml.in > "$prefix/share/metainfo/$APP_ID.metainfo.xml"
  (cd packaging/icons && find hicolor -type f) | while read -r icon; do
    install -D -m 644 "packaging/icons/$icon" "$prefix/share/icons/$icon"
  done
  if command -v desktop-file-validate > /dev/null; then desktop-file-validate "$prefix/share/applications/$APP_ID.desktop"; fi
  if command -v appstreamcli > /dev/null; then appstreamcli validate --no-net --pedantic "$prefix/share/metainfo/$APP_ID.metainfo.xml" > /dev/null; fi
}

package_linux() {
  local how="${TESSERA_LINUX_BUILD:-aot}" name="tessera-$VERSION-linux-x64"
  local published="$WORK/linux-x64-$how"
  publish linux-x64 "$published" "$how"

  # The tarball: the game at its top as `tessera`, beside its library, its fonts and the
  # desktop files a player may copy into ~/.local/share.
  local tree="$WORK/$name"
  rm -rf "$tree"
  mkdir -p "$tree"
  cp -r "$published"/. "$tree/"
  mv "$tree/Tessera.Desktop" "$tree/tessera"
  install_desktop_files "$tree"
  ln -sfn "$name" "$WORK/linux-x64-package"
  tar -C "$WORK" -czf "$ARTIFACTS/$name.tar.gz" --owner=0 --group=0 "$name"
  echo "   $ARTIFACTS/$name.tar.gz"

  # The Debian package: the game in /usr/lib/tessera, /usr/bin/tessera pointing at it.
  local deb="$WORK/deb"
  rm -rf "$deb"
  mkdir -p "$deb/DEBIAN" "$deb/usr/lib/tessera" "$deb/usr/bin"
  cp -r "$published"/. "$deb/usr/lib/tessera/"
  mv "$deb/usr/lib/tessera/Tessera.Desktop" "$deb/usr/lib/tessera/tessera"
  ln -s ../lib/tessera/tessera "$deb/usr/bin/tessera"
  install_desktop_files "$deb/usr"
  local size
  size="$(du -sk "$deb/usr" | cut -f1)"
  cat > "$deb/DEBIAN/control" <<EOF
Package: tessera
Version: $VERSION
Architecture: amd64
Maintainer: The Tessera developers <noreply@tessera.invalid>
Installed-Size: $size
Depends: libc6 (>= 2.31), libgl1, libglx-mesa0 | libglx0, libx11-6, libx11-xcb1, libxcursor1, libxext6, libxfixes3, libxi6, libxinerama1, libxrandr2, libxrender1, libxxf86vm1
Recommends: libgl1-mesa-dri, libasound2, libssl3
Section: games
Priority: optional
Homepage: $HOMEPAGE
Description: block puzzle: fill rows and columns with the pieces you are dealt
 Drag one of the three offered pieces onto the 10 x 10 board; every row and
 every column you fill is cleared and scores. An endless classic mode keeps
 your game and your high score; 1000 stages bring ice, bombs and boosters.
EOF
  find "$deb" -type d -exec chmod 755 {} +
  dpkg-deb --root-owner-group --build "$deb" "$ARTIFACTS/tessera_${VERSION}_amd64.deb" > /dev/null
  echo "   $ARTIFACTS/tessera_${VERSION}_amd64.deb"
}

package_windows() {
  local name="tessera-$VERSION-win-x64" ico="$WORK/Tessera.ico"
  make_ico "$ico"
  local published="$WORK/win-x64"
  publish win-x64 "$published" r2r "-p:ApplicationIcon=$ico"
  local tree="$WORK/$name"
  rm -rf "$tree"
  mkdir -p "$tree"
  cp -r "$published"/. "$tree/"
  mv "$tree/Tessera.Desktop.exe" "$tree/Tessera.exe"
  cp "$ico" "$tree/Tessera.ico"
  rm -f "$ARTIFACTS/$name.zip"
  (cd "$WORK" && zip -qr -X "$ARTIFACTS/$name.zip" "$name")
  echo "   $ARTIFACTS/$name.zip"
  makensis -V2 -DVERSION="$VERSION" -DSOURCE="$tree" -DOUTFILE="$ARTIFACTS/$name-setup.exe" packaging/windows/tessera.nsi
  echo "   $ARTIFACTS/$name-setup.exe"
}

package_macos() {
  local rid="$1" name="tessera-$VERSION-$1"
  local published="$WORK/$rid"
  publish "$rid" "$published" r2r
  local tree="$WORK/$name" app
  rm -rf "$tree"
  app="$tree/Tessera.app/Contents"
  mkdir -p "$app/MacOS" "$app/Resources"
  cp -r "$published"/. "$app/MacOS/"
  mv "$app/MacOS/Tessera.Desktop" "$app/MacOS/Tessera"
  sed -e "s|@VERSION@|$VERSION|g" packaging/macos/Info.plist.in > "$app/Info.plist"
  make_icns "$app/Resources/Tessera.icns"
  rm -f "$ARTIFACTS/$name.zip"
  (cd "$tree" && zip -qr -X -y "$ARTIFACTS/$name.zip" Tessera.app)
  echo "   $ARTIFACTS/$name.zip"
}

for target in "${TARGETS[@]}"; do
  case "$target" in
    linux-x64) package_linux ;;
    win-x64) package_windows ;;
    osx-x64 | osx-arm64) package_macos "$target" ;;
  esac
done
