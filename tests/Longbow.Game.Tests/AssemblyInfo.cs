// The game keeps single instances in static fields, as it is designed to; tests therefore run one at a time.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
