/*
 * Selects PointerStep's host call; only Hold uses the step's Seconds.
 */
namespace Pellmoor.Sim.Steps;

public enum PointerAction { Press, Tap, Hold, Move, Release }
