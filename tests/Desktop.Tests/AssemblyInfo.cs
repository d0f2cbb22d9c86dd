// Window tests run the executable one at a time (raylib is global per process); engine state is static.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
