// There is one current world in a process, so tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
