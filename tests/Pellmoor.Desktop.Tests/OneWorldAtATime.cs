namespace Pellmoor.Desktop.Tests;

/// <summary>Tests that build a world share the game's static slots, so they never run side by side.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class OneWorldAtATime
{
    public const string Name = "one world at a time";
}
