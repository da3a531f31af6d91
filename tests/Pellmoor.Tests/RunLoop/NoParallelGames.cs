// Game tests share the game's static slots, so they run one world at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
