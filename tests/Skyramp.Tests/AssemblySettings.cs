// The game keeps process-wide state (its blackboard, the engine in use), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
