// Tests share process-wide state (the environment, class-wide slots), so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
