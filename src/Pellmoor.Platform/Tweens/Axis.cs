/*
 * Names the three coordinate axes; X is the default value.
 */
namespace Pellmoor.Platform.Tweens;

public enum Axis { X, Y, Z }
