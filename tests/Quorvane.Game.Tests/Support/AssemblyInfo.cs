// The hub is static, as in the game itself: tests run one after another, each as a new run.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
