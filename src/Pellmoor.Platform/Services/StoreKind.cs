/*
 * Tells how a key's value is stored; SaveFile deletes the row of a key that is neither Int nor
 * Float.
 */
namespace Pellmoor.Platform.Services;

public enum StoreKind { None, Int, Float }
