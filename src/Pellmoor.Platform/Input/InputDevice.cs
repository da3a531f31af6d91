namespace Pellmoor.Platform.Input;

/// <summary>The kind of device the player used last: hints and the focus ring follow it.</summary>
public enum InputDevice { Touch, Keyboard, Pad }
