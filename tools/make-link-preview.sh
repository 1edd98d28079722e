#!/bin/sh
# Draws the picture that chat programs show beside an invitation link. Needs rsvg-convert and ImageMagick.
set -eu
cd "$(dirname "$0")/../src"
art=Zintaro/Art/Illustrations
work=$(mktemp -d)
trap 'rm -r "$work"' EXIT

rsvg-convert --width 860 "$art/logo.svg" > "$work/logo.png"
rsvg-convert --height 340 "$art/welcome-duel.svg" > "$work/duel.png"
convert -size 1200x630 'gradient:#4B10C8-#8A00A4' \
    "$work/logo.png" -gravity north -geometry +0+55 -composite \
    "$work/duel.png" -gravity south -geometry +0+30 -composite \
    -strip -quality 88 Zintaro.Server/Pages/Site/dynamic_link.jpg
