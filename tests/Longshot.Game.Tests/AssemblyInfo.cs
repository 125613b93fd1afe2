// The engine and the game publish static instances; tests run one at a time, each in a fresh host.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
