// Every test drives its own headless host through the one current engine, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
