# The benchmark runs to its end and reports every figure. The figures depend on the machine, so none is judged.
set -euo pipefail

figures=$(dotnet run --project tools/Quenbry.Tools -c Release --no-build -- bench --trips 3 | tail -n 1)
echo "$figures"
for name in empty_ms frame_ms frame_p99_ms update_ms idle_bytes shelf_p99_ms start_ms rss_mb; do
  [[ $figures =~ $name=[0-9] ]]
done
