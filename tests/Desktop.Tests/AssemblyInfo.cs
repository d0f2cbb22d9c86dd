// Window tests run the executable one at a time (raylib is global per process), and the headless ones share the current world.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
