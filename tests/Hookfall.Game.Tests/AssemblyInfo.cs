// The game keeps singletons in statics (the core, the registry, settings caches); hosts must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
