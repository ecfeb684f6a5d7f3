// The client keeps its world, windows and loaders in static holders, so the tests of one assembly take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
