// The game keeps static state, so a process has one host at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
