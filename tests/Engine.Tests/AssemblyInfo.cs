// The engine runtime has one current world per process, as the game has one main thread.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
