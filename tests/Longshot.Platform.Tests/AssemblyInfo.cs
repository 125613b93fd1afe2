// The engine publishes static state (the log, the current engine); tests run one at a time, each in a fresh host.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
