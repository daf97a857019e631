#!/usr/bin/env bash
# Records the game's spoken cues with espeak-ng and finishes them with sox into small
# 16-bit mono 22050 Hz WAV files under src/Furlong.Game/Content/Sounds/Voice/, which the
# game embeds. Only needed to change or add a cue; the game and its build never run it.
#
#   sudo apt-get install -y espeak-ng sox
#   tools/voice/make-voices.sh
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
out="$here/../../src/Furlong.Game/Content/Sounds/Voice"

for tool in espeak-ng sox; do
    if ! command -v "$tool" >/dev/null; then
        echo "make-voices: '$tool' is not installed (apt-get install -y espeak-ng sox)" >&2
        exit 2
    fi
done

# One voice for every cue: espeak's American English with its third male variant.
voice="en-us+m3"

# file | words | pitch (0-99) | speed (words a minute)
# Calls that should sound excited are spoken higher and end with "!".
cues=(
    "get_ready|Get ready!|56|150"
    "lets_start|Let's start!|60|150"
    "lap_complete|Lap complete.|52|155"
    "final_lap|Final lap!|60|145"
    "eliminated|You are eliminated.|45|150"
    "horse_tired|Your horse is tired.|45|150"
    "no_more_boosts|No more boosts.|50|155"
    "no_more_slow_motion|No more slow motion.|50|155"
    "swipe_lanes|Swipe left or right to change lanes.|50|150"
    "swipe_boost|Swipe up for a boost.|52|150"
    "swipe_slow_motion|Swipe down for slow motion.|50|150"
    "three|Three!|55|130"
    "two|Two!|55|130"
    "one|One!|55|130"
    "go|Go!|70|130"
    "you_win|You win!|66|140"
)

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
mkdir -p "$out"

for cue in "${cues[@]}"; do
    IFS='|' read -r file words pitch speed <<<"$cue"
    espeak-ng -v "$voice" -p "$pitch" -s "$speed" -a 160 -g 1 -w "$work/raw.wav" "$words"
    # The announcer's chain: cut the rumble and the fizz, lift the presence band so the words
    # carry over music and hooves, even out the level, and add a short, bright stadium room.
    # (The room comes out in stereo, so it is folded back to mono before the level is set.)
    # Then trim the silence at both ends, keep 10 ms of lead-in, normalise and fade the tail.
    sox -R "$work/raw.wav" -r 22050 -c 1 -b 16 "$work/shaped.wav" \
        gain -8 highpass 100 lowpass 7500 \
        equalizer 250 1.2q -2 equalizer 3000 1.0q +5 \
        compand 0.005,0.12 6:-70,-60,-30,-16,-12,-9,0,-6 -3 -90 0.02 \
        reverb 22 60 45 100 12 channels 1 \
        silence 1 0.005 -42d reverse silence 1 0.005 -50d reverse \
        pad 0.01 0 norm -1
    # A second pass, now that the length is known, for the fades. (-R: the same dither
    # every run, so a re-run changes no file unless a cue changed.)
    sox -R "$work/shaped.wav" "$out/$file.wav" fade t 0.004 -0 0.04
    printf '%-22s %6s s  %s\n' "$file.wav" "$(soxi -D "$out/$file.wav" | cut -c1-5)" "$words"
done

du -ch "$out"/*.wav | tail -1
