/*
 * Declares the play options, checks the values typed for them and starts the windowed game. Create
 * makes a separate play command, while Attach puts the same options and action on whatever command
 * it is handed. At run time the action goes through its checks in order and stops at the first
 * that fails, with one line on the terminal's error output and exit code 2. A command line that
 * passes them becomes a DesktopOptions for PlayLoop.Run, whose result is the exit code.
 */
using System.CommandLine;
using Pellmoor.Desktop.Window;

namespace Pellmoor.Desktop.Commands;

/// <summary><c>pellmoor [play] [--lang en|zh] [--data-dir DIR] [--seed N] [--clock T] [--info-url URL] [--window WxH] [--phone-ads] [--commands] [--frames N --screenshot FILE] [--record FILE] [--verbose] [--script FILE [--screenshot FILE]]</c>.</summary>
public static class PlayCommand
{
    /// <summary>
    /// Keeps the option objects together because the action looks up each parsed value by the very
    /// object that was added to the command.
    /// </summary>
    sealed record Options(Option<string?> Lang, Option<string?> DataDir, Option<int?> Seed, Option<string?> InfoUrl,
        Option<string?> Window, Option<bool> PhoneAds, Option<bool> Commands, Option<int?> Frames, Option<string?> Screenshot, Option<string?> Record,
        Option<string?> Clock, Option<bool> Verbose, Option<string?> Script);

    public static Command Create(Terminal terminal)
    {
        var command = new Command("play", "Play in a window (the default)");
        Attach(command, terminal);
        return command;
    }

    /// <summary>Gives a command (the root too, so a bare <c>pellmoor</c> plays) the play options and action.</summary>
    public static void Attach(Command command, Terminal terminal)
    {
        // Arguments follow the record's parameter order. Several neighbours share the type
        // Option<string?>, so swapping two of them would still compile and quietly cross their
        // values.
        var o = new Options(
            LaunchOptions.Language("the language of the texts (default: the system's)"),
            DataDirOption.Create("the save folder (default: the user's data folder)"),
            new Option<int?>("--seed") { Description = "seed of the random numbers (default: from the clock)" },
            LaunchOptions.InfoUrl(),
            new Option<string?>("--window") { Description = "window size in pixels (default: the last one, else 540x960)", HelpName = "WxH" },
            new Option<bool>("--phone-ads") { Description = "show interstitial adverts as the phone's full-screen placeholder" },
            new Option<bool>("--commands") { Description = "show the reward command panel, to open every reward popup by hand (F2 hides it)" },
            new Option<int?>("--frames") { Description = "run this many frames, then exit (for tests)" },
            ArgumentErrors.NotEmpty(new Option<string?>("--screenshot") { Description = "with --frames: save a PNG of the window at the last frame", HelpName = "FILE" }, "a file"),
            ArgumentErrors.NotEmpty(new Option<string?>("--record") { Description = "write the play as a sim script, to replay it without a window", HelpName = "FILE" }, "a file"),
            new Option<string?>("--clock") { Description = "start the game's clock at this local time, as a sim script's clock line does (a later day, say)", HelpName = "YYYY-MM-DDTHH:MM:SS" },
            new Option<bool>("--verbose") { Description = "print every log line, not only errors, pictures kept and the network going and coming back" },
            ArgumentErrors.NotEmpty(new Option<string?>("--script") { Description = "play a sim script (a recording) in the window, frame by frame, instead of the mouse and keys; with --screenshot: a PNG after its end", HelpName = "FILE" }, "a file"));
        // Only options added here are parsed, so a new one needs a place in the record, in this
        // list and in the DesktopOptions built below.
        foreach (var option in new Option[] { o.Lang, o.DataDir, o.Seed, o.InfoUrl, o.Window, o.PhoneAds, o.Commands, o.Frames, o.Screenshot, o.Record, o.Clock, o.Verbose, o.Script }) command.Options.Add(option);
        command.SetAction(result =>
        {
            var windowText = result.GetValue(o.Window);
            var size = DesktopOptions.ParseSize(windowText);
            // ParseSize gives null both for no text and for bad text, so the text itself tells
            // them apart: without --window the size stays null and play goes on, while "540" or
            // "0x960" is refused.
            if (windowText != null && size == null)
                return ArgumentErrors.Refuse(terminal, $"play: --window wants WIDTHxHEIGHT, such as 540x960, not \"{windowText}\"");
            var frames = result.GetValue(o.Frames);
            var script = result.GetValue(o.Script);
            // A missing --frames is null, which does not match the pattern and passes; 0 and -5
            // are refused.
            if (frames is <= 0) return ArgumentErrors.Refuse(terminal, "play: --frames wants a positive number");
            if (script != null && (frames != null || result.GetValue(o.Record) != null))
                return ArgumentErrors.Refuse(terminal, "play: --script plays to the script's end and records nothing; leave out --frames and --record");
            // A picture needs a last frame, set by --frames or by the script's end. Both together
            // were refused above, so exactly one is present once a screenshot gets past here.
            if (result.GetValue(o.Screenshot) != null && frames == null && script == null)
                return ArgumentErrors.Refuse(terminal, "play: --screenshot is taken at the last of --frames N; give both");
            var clockText = result.GetValue(o.Clock);
            var clock = clockText == null ? null : Sim.SimScript.ParseClock(clockText);
            // As with the window size, null from the parser is an error only when a text was
            // given.
            if (clockText != null && clock == null)
                return ArgumentErrors.Refuse(terminal, $"play: --clock wants YYYY-MM-DDTHH:MM:SS, such as 2026-12-24T09:00:00, not \"{clockText}\"");
            if (script != null && !File.Exists(script))
                return ArgumentErrors.Refuse(terminal, $"play: no script {script}");
            // A missing or blank address yields no problem line and passes.
            if (LaunchOptions.InfoUrlProblem("play", result.GetValue(o.InfoUrl)) is { } badUrl)
            {
                terminal.Error.WriteLine(badUrl);
                return LaunchOptions.BadInfoUrlExitCode;
            }
            // FrameClock and Network have no option here and stay null, which leaves the system's
            // clock and network in use.
            var options = new DesktopOptions
            {
                Language = result.GetValue(o.Lang),
                DataDir = result.GetValue(o.DataDir),
                Seed = result.GetValue(o.Seed),
                InfoUrl = result.GetValue(o.InfoUrl),
                Window = size,
                PhoneAds = result.GetValue(o.PhoneAds),
                Commands = result.GetValue(o.Commands),
                Frames = frames,
                Screenshot = result.GetValue(o.Screenshot),
                Record = result.GetValue(o.Record),
                Clock = clock,
                Verbose = result.GetValue(o.Verbose),
                Script = script,
            };
            return PlayLoop.Run(options, terminal);
        });
    }
}
