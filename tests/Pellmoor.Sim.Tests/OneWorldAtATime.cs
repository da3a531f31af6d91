// Game tests share the static slots of the game (singletons, the event bus, the pool): one world at a time.
[assembly: Xunit.v3.Parallelization(Mode = Xunit.Sdk.ParallelMode.None)]
