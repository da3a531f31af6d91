using Pellmoor.Desktop.Window;

namespace Pellmoor.Desktop.Bench;

/// <summary>A phase's frame times, those of the reference and floor frames drawn between them, and where its content was drawn.</summary>
public readonly record struct PhaseTimes(FrameTimes Times, FrameTimes Reference, FrameTimes Floor, Letterbox Content);
