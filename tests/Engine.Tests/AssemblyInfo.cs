// Engine tests share static engine state (input, time, the loaded scene), so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
