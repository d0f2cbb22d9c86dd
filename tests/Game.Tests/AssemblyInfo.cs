// Engine and game statics (the host, the store, the game state) are shared, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
