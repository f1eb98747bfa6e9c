// Tests share class-wide state (service slots, class-wide events, the loader), so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
