# What the checks of the real game share. Sourced by them once they have set $save (the path of the save), $game (the
# game's process id, or empty) and a fail function.

profile() { jq -er .save_xml "$save"; }
stamp() { profile | grep -oP 'time_stamp="\K\d+'; }
progress() { profile | grep -oP ' coins="\d+"|name="lr_island[^/]*' | cksum; }

# A player some way into the game, whose progress no check may lose.
write_profile() {
  local flags
  flags=$(printf '<flag name="lr_island_%s" value="3" />' 1_{1..4} 2_{1..3})
  jq -n --arg xml "<root coins=\"4321\" time_stamp=\"0\"><flags><flag name=\"launch_count\" value=\"0\"/>$flags</flags></root>" \
    '{save_xml: $xml}' >"$save"
}

# Every loss of focus makes the game save.
flip_focus() {
  local window root
  window=$(timeout 60 xdotool search --sync --onlyvisible --name '^Tarnwick$')
  root=$(xdotool search --maxdepth 0 --name '')
  while xdotool windowfocus "$window" sleep 0.08 windowfocus "$root" sleep 0.3; do :; done
}

# Builtins only, since a save is over in less time than another program takes to start.
wait_for() {
  local limit=$((SECONDS + ${3:-60}))
  until eval "$1"; do
    ((SECONDS < limit)) && kill -0 "$game" 2>/dev/null || fail "$2"
  done
}
