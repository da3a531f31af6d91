/*
 * Marks the frame a touch starts, stays down or lifts, as the input snapshot sets it.
 */
namespace Pellmoor.Platform.Input;

public enum TouchPhase { Began, Held, Ended }
