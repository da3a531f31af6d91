using System.CommandLine;
using Pellmoor.Desktop.Bench;
using Pellmoor.Desktop.Window;

namespace Pellmoor.Desktop.Commands;

/// <summary>
/// <c>pellmoor bench [--seconds S] [--screenshots DIR]</c>: frame times of the scenes a player meets against a reference frame;
/// <c>--idle</c>: the main screen's processor use at rest; <c>--startup [--runs N] [--program FILE]</c>: start-up
/// beside a bare window, of this program or of another build of the game;
/// <c>--playthrough</c>: a whole play's late frames and memory; <c>--memory</c>: that, and whether memory grows.
/// </summary>
public static class BenchCommand
{
    const float PhaseSeconds = 4f, IdleSeconds = 30f;

    public static Command Create(Terminal terminal)
    {
        var seconds = new Option<float?>("--seconds") { Description = $"measuring time: of each scene (default {PhaseSeconds}), or with --idle of the rest (default {IdleSeconds})" };
        var idle = new Option<bool>("--idle") { Description = "measure the processor time of the main screen at rest, 720 x 1280" };
        var startup = new Option<bool>("--startup") { Description = "time start-up against a bare raylib window, in alternating runs" };
        var playthrough = new Option<bool>("--playthrough") { Description = "play a whole scripted play at 60 fps: late frames, the longest, and memory beside a bare window" };
        var memory = new Option<bool>("--memory") { Description = "the play-through, then ten more level loads and popup openings, with what is held after each" };
        var screenshots = ArgumentErrors.NotEmpty(new Option<string?>("--screenshots") { Description = "keep a PNG of each measured scene in this folder, as NAME.png", HelpName = "DIR" }, "a folder");
        var runs = new Option<int>("--runs") { Description = "with --startup: runs of each", DefaultValueFactory = _ => 10 };
        var program = new Option<string?>("--program") { Description = "with --startup: the game program to time instead of this one, e.g. an unpacked download's pellmoor" };
        var command = new Command("bench", "Measure speed in the window; the last line is JSON") { seconds, idle, startup, runs, program, playthrough, memory, screenshots };
        command.SetAction(result =>
        {
            var s = result.GetValue(seconds);
            // Written so that NaN, which fails every comparison, is refused too.
            if (s is { } given && !(given > 0 && given <= 3600))
                return ArgumentErrors.Refuse(terminal, "bench: --seconds wants a number of seconds between 0 and 3600");
            if (result.GetValue(runs) is < 1 or > 1000) return ArgumentErrors.Refuse(terminal, "bench: --runs wants a number between 1 and 1000");
            var other = result.GetValue(program);
            if (other != null && !(result.GetValue(startup) && File.Exists(other)))
                return ArgumentErrors.Refuse(terminal, "bench: --program goes with --startup and wants the game program's file");
            if (result.GetValue(startup)) return StartupBench.Run(result.GetValue(runs), other == null ? null : Path.GetFullPath(other), terminal);
            if (result.GetValue(playthrough) || result.GetValue(memory)) return PlaythroughBench.Run(result.GetValue(memory), terminal);
            if (result.GetValue(idle)) return IdleBench.Run(s ?? IdleSeconds, terminal);
            var folder = result.GetValue(screenshots);
            if (folder != null) Directory.CreateDirectory(folder);
            return BenchRun.Run(s ?? PhaseSeconds, folder, terminal);
        });
        return command;
    }
}
