#!/usr/bin/env bash
# Plays every stored run with a built game (a published one too) and compares the places the
# ball came to rest with the stored hashes: bash check.sh path/to/minigolf
set -euo pipefail
game=${1:?usage: check.sh path/to/minigolf}
here=$(cd "$(dirname "$0")" && pwd)
profile=$(mktemp -d)
trap 'rm -rf "$profile"' EXIT
failed=0
while read -r hole hash; do
  said=$("$game" --headless --replay "$here/$hole.replay" --profile "$profile" 2>&1 || true)
  case "$said" in
    *"as recorded (rests $hash)") ;;
    *) echo "$hole: $said (stored rests $hash)"; failed=$((failed + 1)) ;;
  esac
done < "$here/rests.txt"
total=$(wc -l < "$here/rests.txt")
echo "$((total - failed)) passed, $failed failed"
[ "$failed" -eq 0 ]
