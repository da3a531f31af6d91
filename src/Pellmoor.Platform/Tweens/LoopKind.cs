/*
 * Selects how loops repeat; Sequence skips its rewind on odd Yoyo loops.
 */
namespace Pellmoor.Platform.Tweens;

public enum LoopKind { Restart, Yoyo }
