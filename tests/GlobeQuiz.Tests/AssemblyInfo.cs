// The game-state hub is process-wide by design, so the tests of one run share it and must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
