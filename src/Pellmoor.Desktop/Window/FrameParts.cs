using System.Diagnostics;
using System.Globalization;

namespace Pellmoor.Desktop.Window;

/// <summary>
/// Where one frame's time went, in milliseconds: reading input, the world's update, building the drawing, the
/// world's end of frame (the save's commit), and showing it (which waits for a software renderer to shade it).
/// </summary>
public readonly record struct FrameParts(double Input, double Update, double Draw, double Commit, double Show)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"input {Input:0.0}, update {Update:0.0}, draw {Draw:0.0}, commit {Commit:0.0}, show {Show:0.0} ms");

    /// <summary>Marks taken at each part's end during a frame, read as parts once it is shown.</summary>
    public sealed class Marks
    {
        readonly long[] at = new long[6];

        public void Mark(int part) => at[part] = Stopwatch.GetTimestamp();

        public FrameParts Parts => new(Ms(0, 1), Ms(1, 2), Ms(2, 3), Ms(3, 4), Ms(4, 5));

        double Ms(int from, int to) => Stopwatch.GetElapsedTime(at[from], at[to]).TotalMilliseconds;
    }
}
