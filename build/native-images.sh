#!/bin/sh
# Compiles portable assemblies into native images, all at once, each through a temporary file so that an interrupted
# build never leaves half an image behind. Arguments: the compiler, the framework folder, the output folder, a file
# listing the reference assemblies (one a line), then the assemblies to compile.
set -u
compiler=$1 framework=$2 out=$3 references=$4
shift 4
mkdir -p "$out"
refs=""
while IFS= read -r r; do
  [ -n "$r" ] && refs="$refs -r:$r"
done < "$references"
pids=""
for input in "$@"; do
  name=$(basename "$input")
  (
    # shellcheck disable=SC2086
    "$compiler" "$input" -o:"$out/$name.tmp" -r:"$framework*.dll" $refs --targetos:linux --targetarch:x64 -O > "$out/$name.log" 2>&1 \
      && mv -f "$out/$name.tmp" "$out/$name" && rm -f "$out/$name.log" \
      || { echo "native image of $name failed:" >&2; cat "$out/$name.log" >&2; rm -f "$out/$name.tmp"; exit 1; }
  ) &
  pids="$pids $!"
done
failed=0
for p in $pids; do
  wait "$p" || failed=1
done
exit $failed
