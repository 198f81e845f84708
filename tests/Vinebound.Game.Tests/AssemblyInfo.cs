// Game components keep static registered-instance handles, so game tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
