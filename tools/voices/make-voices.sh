#!/usr/bin/env bash
# Speaks the "Voices" table of every content/strings/<lang>.json into
# content/audio/voices/<lang>/<key>.wav (mono, 44.1 kHz, 16-bit), trimmed of silence at both ends.
# Run by hand when lines change; its output is committed, the game and CI never run it.
#
#   tools/voices/make-voices.sh           write the clips
#   tools/voices/make-voices.sh --check   exit 1 if any committed clip differs from a fresh render
set -euo pipefail
shopt -s inherit_errexit

repo="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"
strings="$repo/content/strings"
voices="$repo/content/audio/voices"

# espeak-ng voice of each language file. Chinese takes cmn-latn-pinyin: in espeak-ng 1.51 the
# plain cmn voice reads each character's pinyin tone digit aloud in English ("ni three").
declare -A voice_of=(
  [ar]=ar [zh]=cmn-latn-pinyin [en]=en-us [fr]=fr [id]=id [ja]=ja [pt]=pt [es]=es [vi]=vi
)
speed=150        # words per minute; espeak-ng's own 175 sounds hurried for children's lines
pitch=60         # 0-99; a little above the middle sounds friendly
threshold=-50d   # quieter than this at either end counts as silence
peak=-2          # dBFS, under the -1 dBFS ceiling of every clip

die() { echo "make-voices: $*" >&2; exit 1; }

need_tools() {
  local tool
  for tool in espeak-ng sox jq; do
    command -v "$tool" >/dev/null || die "$tool is needed (Debian package $tool)"
  done
}

# key<TAB>text for each entry of a file's Voices table; none when it has no such table.
voice_lines() {
  jq -r '(.Voices // {}) | to_entries[] | "\(.key)\t\(.value | gsub("[\\t\\r\\n]+"; " "))"' "$1" 2>/dev/null \
    || die "$1: not a string table with a Voices table of texts"
}

# Keys become file names, so only plain ones are taken.
check_key() {
  [[ "$1" =~ ^[A-Za-z0-9_]+$ ]] || die "$2: Voices key '$1' may hold only letters, digits and '_'"
}

# speak VOICE TEXT OUT: one clip, rendered in the work folder then moved into place.
speak() {
  local voice="$1" text="$2" out="$3"
  printf '%s\n' "$text" > "$work/line.txt"
  espeak-ng -v "$voice" -s "$speed" -p "$pitch" -f "$work/line.txt" -w "$work/raw.wav"
  # Silence is cut from the start, then (reversed) from the end, with a 5 ms fade at each cut so
  # it does not click; room is made before resampling so it cannot clip. -D: no dither, so the
  # same line always gives the same bytes.
  sox -D -R "$work/raw.wav" -r 44100 -c 1 -b 16 -e signed-integer "$work/clip.wav" \
    silence 1 0.005 "$threshold" reverse silence 1 0.005 "$threshold" fade t 0.005 reverse fade t 0.005 \
    gain -6 rate -v 44100 gain -n "$peak"
  mv "$work/clip.wav" "$out"
}

# render_all ROOT: every language's lines into ROOT/<lang>/<key>.wav; prints how many.
render_all() {
  local root="$1" file lang lines key text count=0
  for file in "$strings"/*.json; do
    [ -e "$file" ] || continue
    lang="$(basename "$file" .json)"
    [ -n "${voice_of[$lang]:-}" ] || die "no espeak-ng voice is set for language '$lang' ($file)"
    lines="$(voice_lines "$file")"
    while IFS=$'\t' read -r key text; do
      [ -n "$key" ] || continue
      check_key "$key" "$file"
      [ -n "${text// /}" ] || die "$file: Voices/$key has no text"
      mkdir -p "$root/$lang"
      speak "${voice_of[$lang]}" "$text" "$root/$lang/$key.wav"
      count=$((count + 1))
    done <<< "$lines"
    warn_stale "$root/$lang" "$file"
  done
  echo "$count"
}

# Clips whose key is gone are left for a person to remove, not deleted behind their back.
warn_stale() {
  local folder="$1" file="$2" clip
  [ -d "$folder" ] || return 0
  for clip in "$folder"/*.wav; do
    [ -e "$clip" ] || continue
    jq -e --arg k "$(basename "$clip" .wav)" '(.Voices // {}) | has($k)' "$file" >/dev/null \
      || echo "make-voices: $clip has no line in $file any more" >&2
  done
}

main() {
  need_tools
  work="$(mktemp -d)"
  trap 'rm -rf "$work"' EXIT
  case "${1:-}" in
    "")
      local count
      count="$(render_all "$voices")"
      echo "make-voices: wrote $count clip(s) under content/audio/voices"
      ;;
    --check)
      mkdir "$work/fresh"
      render_all "$work/fresh" >/dev/null
      if [ -d "$voices" ] || [ -n "$(ls -A "$work/fresh")" ]; then
        diff -r -q "$work/fresh" "$voices" >&2 || die "the committed voices differ from a fresh render"
      fi
      echo "make-voices: the committed voices match a fresh render"
      ;;
    *) die "unknown option '$1' (use no option to write the clips, --check to compare)" ;;
  esac
}

main "$@"
