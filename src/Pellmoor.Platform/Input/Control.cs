namespace Pellmoor.Platform.Input;

/// <summary>What a key or pad button means to the game, whichever device it came from.</summary>
public enum Control { Up, Down, Left, Right, Next, Previous, Confirm, Back, Menu, Climb }
