// One world is current per process, and the game's own statics are process-wide (each new world resets them), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
