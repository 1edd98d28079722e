// The code under test keeps its state in statics.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
