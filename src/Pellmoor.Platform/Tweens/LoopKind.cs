namespace Pellmoor.Platform;

public enum LoopKind { Restart, Yoyo }
