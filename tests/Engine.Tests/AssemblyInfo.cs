// Engine tests share the engine's static state.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
