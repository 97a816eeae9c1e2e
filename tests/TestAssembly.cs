// A process runs one application at a time, so the tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
