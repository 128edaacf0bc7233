// Game tests share static singletons and the current host, so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
