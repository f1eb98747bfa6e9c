// Tests share class-wide state (raylib's one window, service slots, class-wide events), so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
