namespace Pellmoor.Desktop.Tests.Window;

/// <summary>
/// The window tests' displays. Each collection has a private Xvfb of its own and its tests take turns on it; the
/// collections run side by side, so the window tests take about as long as the longest of them. A new window test
/// class joins the collection that is quickest to run now.
/// </summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<XServer>
{
    /// <summary>The screens, the window's sizes, the about card, the terminal and the start-up.</summary>
    public const string Name = "window";
}

/// <summary>Climbs played with the mouse and the keys, and scripts played in the window.</summary>
[CollectionDefinition(Name)]
public sealed class ClimbWindowCollection : ICollectionFixture<XServer>
{
    public const string Name = "window: climbs";
}

/// <summary>Recorded plays, the keyboard alone, a restart's signs and a window's memory across sizes.</summary>
[CollectionDefinition(Name)]
public sealed class PlayedWindowCollection : ICollectionFixture<XServer>
{
    public const string Name = "window: played";
}

/// <summary>The benchmark, videos, the save notice and the player's download.</summary>
[CollectionDefinition(Name)]
public sealed class MeasuredWindowCollection : ICollectionFixture<XServer>
{
    public const string Name = "window: measured";
}
