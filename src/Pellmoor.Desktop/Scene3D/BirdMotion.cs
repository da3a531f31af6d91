namespace Pellmoor.Desktop.Scene3D;

/// <summary>What a bird is doing, as the desktop shows it.</summary>
public enum BirdMotion { Rest, Flap, Whirl, Hop }
