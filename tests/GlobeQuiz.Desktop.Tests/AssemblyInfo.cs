// The game's state hub is process-wide and worlds set a static current world: one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
