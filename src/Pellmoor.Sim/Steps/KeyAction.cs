/*
 * Selects KeyStep's host call; only Hold uses the step's Seconds.
 */
namespace Pellmoor.Sim.Steps;

public enum KeyAction { Tap, Hold, Press, Release }
