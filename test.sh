#!/usr/bin/env bash
# Builds the solution and runs every test project. Prints "N passed, N failed" last.
set -uo pipefail
cd "$(dirname "$0")"

# Window tests need a virtual screen, a pointer driver and a screen dump tool; install them when
# missing and we are allowed to.
if { ! command -v Xvfb || ! command -v xdotool || ! command -v xwd; } >/dev/null 2>&1 \
  && [ "$(id -u)" = "0" ] && command -v apt-get >/dev/null 2>&1; then
  packages="xvfb xauth xdotool x11-apps libgl1 libglx-mesa0 libgl1-mesa-dri"
  apt-get install -y -qq $packages >/dev/null 2>&1 \
    || { apt-get update -qq >/dev/null 2>&1 && apt-get install -y -qq $packages >/dev/null 2>&1; } || true
fi

# The SDK's socket tests run a small game server with node; its packages come from the lock file.
if command -v node >/dev/null 2>&1 && command -v npm >/dev/null 2>&1; then
  if ! (cd tests/Sdk.Tests/SocketServer && npm ci --no-audit --no-fund --loglevel=error >/dev/null); then
    echo "npm ci failed for tests/Sdk.Tests/SocketServer: the socket tests will fail"
  fi
fi

# The window tests' output is long; keep each failure's message and the summary.
failures_and_tail() {
  awk '/^  Failed / { keep = 6 } keep > 0 { print; keep-- } { last[NR % 5] = $0 } END { for (i = NR - 4; i <= NR; i++) if (i > 0) print last[i % 5] }'
}

results=$(mktemp -d)
trap 'rm -rf "$results"' EXIT

if ! dotnet build Marrowby.slnx -c Release -nologo -v quiet; then
  echo "build failed"
  echo "0 passed, 1 failed"
  exit 1
fi

# The window tests play the real game on a virtual screen; they run on their own afterwards, so the
# other test projects do not starve the game of processor time while it is being watched.
window_tests="FullyQualifiedName~Marrowby.Desktop.Tests.WindowTests"
dotnet test Marrowby.slnx -c Release --no-build -nologo --filter "FullyQualifiedName!~Marrowby.Desktop.Tests.WindowTests" \
  --logger "trx" --results-directory "$results" "$@" | tail -n 40
status=${PIPESTATUS[0]}
dotnet test tests/Desktop.Tests/Desktop.Tests.csproj -c Release --no-build -nologo --filter "$window_tests" \
  --logger "trx" --results-directory "$results" "$@" | failures_and_tail
window_status=${PIPESTATUS[0]}
[ "$status" -eq 0 ] && status=$window_status

# The self-contained Linux build, published into a folder of its own, plays its round in the window too.
if PUBLISH_DIR="$results/published" ./publish.sh linux-x64 >/dev/null; then
  MARROWBY_GAME_FOLDER="$results/published/linux-x64" dotnet test tests/Desktop.Tests/Desktop.Tests.csproj \
    -c Release --no-build -nologo --filter "FullyQualifiedName~Marrowby.Desktop.Tests.WindowTests.FromConsentIntoTheRound" \
    --logger "trx;LogFileName=published.trx" --results-directory "$results" "$@" | failures_and_tail
  published_status=${PIPESTATUS[0]}
else
  echo "publishing the Linux build failed"
  published_status=1
fi
[ "$status" -eq 0 ] && status=$published_status

passed=0
failed=0
for f in "$results"/*.trx; do
  [ -f "$f" ] || continue
  p=$(grep -o 'passed="[0-9]*"' "$f" | head -1 | grep -o '[0-9]*')
  x=$(grep -o 'failed="[0-9]*"' "$f" | head -1 | grep -o '[0-9]*')
  passed=$((passed + ${p:-0}))
  failed=$((failed + ${x:-0}))
done

if [ "$status" -ne 0 ] && [ "$failed" -eq 0 ]; then
  failed=1
fi
echo "$passed passed, $failed failed"
[ "$status" -eq 0 ] && [ "$passed" -gt 0 ]
