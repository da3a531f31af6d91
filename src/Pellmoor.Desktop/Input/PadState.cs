using Raylib_cs;

namespace Pellmoor.Desktop.Input;

/// <summary>One pad as polled in a frame: its buttons down, those pressed since the last frame, its left stick and right trigger.</summary>
public sealed record PadState(IReadOnlySet<GamepadButton> Down, IReadOnlySet<GamepadButton> Pressed, float StickX, float StickY, float RightTrigger);
