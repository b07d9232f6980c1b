#!/usr/bin/env bash
# Publishes self-contained builds of the game, one folder a platform, into artifacts/publish/RID
# (or the folder in PUBLISH_DIR). Usage: ./publish.sh [RID ...]; with none it builds all four below.
set -euo pipefail
cd "$(dirname "$0")"

out=${PUBLISH_DIR:-artifacts/publish}
rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-x64 osx-arm64)

for rid in "${rids[@]}"; do
  # The project builds only this machine's natives by default; a publish names its own platform.
  dotnet publish src/Desktop/Desktop.csproj -c Release -r "$rid" --self-contained true \
    -p:UseCurrentRuntimeIdentifier=false -o "$out/$rid" -nologo -v quiet
  echo "published $rid to $out/$rid"
done
