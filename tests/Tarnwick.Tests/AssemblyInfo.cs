// The stage and the game's state are static, so one game runs in a process at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

// A soft assertion that a test does not expect fails it.
[assembly: Tarnwick.Tests.NoStrayAsserts]
