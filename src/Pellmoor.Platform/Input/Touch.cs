using System.Numerics;

namespace Pellmoor.Platform.Input;

/// <summary>One finger (or the mouse) on the screen, in canvas units from the bottom-left, y up.</summary>
public readonly record struct Touch(int Id, Vector2 Position, TouchPhase Phase);
