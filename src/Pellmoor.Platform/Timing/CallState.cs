/*
 * Tracks a scheduled call's life; Waiting is zero, so new calls start there.
 */
namespace Pellmoor.Platform.Timing;

public enum CallState { Waiting, Running, Complete, Cancelled }
