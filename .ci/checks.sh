# Counting, shared by the scripts beside this one. Each outcome is a line of the results file.
results="$scratch/results"
touch "$results"

configuration=${CONFIGURATION:-release}
dev="artifacts/bin/Zelk.Dev/$configuration/Zelk.Dev"
game="artifacts/bin/Zelk.Desktop/$configuration/Zelk.Desktop"

# step NAME COMMAND...: something that has to work, but is counted only when it does not.
step() {
  "${@:2}" && return
  echo "FAILED: $1"
  echo failed >>"$results"
  return 1
}

# check NAME COMMAND...: counted either way.
check() {
  step "$@" || return
  echo "ok: $1"
  echo passed >>"$results"
}

# eventually COMMAND...: tries for half a minute.
eventually() {
  local deadline=$((SECONDS + 30))
  until "$@"; do
    [ $SECONDS -lt $deadline ] || return 1
    sleep 0.1
  done
}
