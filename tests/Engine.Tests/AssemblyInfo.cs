// One world is current per process (each test creates its own host, and with it a fresh world), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
