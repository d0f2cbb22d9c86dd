// The run tests change the current directory, which the whole process shares: one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
