// Raylib has one window per process, so these tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
