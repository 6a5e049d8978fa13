// The game keeps its singletons and per-scene registrations in statics, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
