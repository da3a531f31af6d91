namespace Pellmoor.Platform.Input;

/// <summary>One key or pad button by the name scripts and the controls page use, and what it does.</summary>
public readonly record struct Binding(InputDevice Device, string Name, Control Control);
