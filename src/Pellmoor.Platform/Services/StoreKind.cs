namespace Pellmoor.Platform;

public enum StoreKind { None, Int, Float }
