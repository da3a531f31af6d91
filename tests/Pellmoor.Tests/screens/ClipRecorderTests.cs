/*
 * Drives the record button in a started run whose share folder is a temporary one, then inspects
 * the GIF files that appear there. A clip is written when recording ends, whether by a second
 * press, at the longest length or on the ReturnMain message. Frames reads a file's block structure
 * to count its images, which shows how long the recording ran.
 */
using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform;
using Pellmoor.Screens;
using Quillfen;
namespace Pellmoor.Tests.Screens;

/// <summary>The record button of a run: a short looping clip, kept where a shared screenshot goes.</summary>
public sealed class ClipRecorderTests : IDisposable
{
    readonly TempFolder pictures = new();
    readonly HeadlessGame run;

    public ClipRecorderTests() => run = new HeadlessGame(HeadlessGame.Saved(), options: new HeadlessOptions { ShareFolder = pictures.Path }).Started();

    /// <summary>
    /// The game goes first, so that the folder it writes to outlives it.
    /// </summary>
    public void Dispose()
    {
        run.Dispose();
        pictures.Dispose();
    }

    ClipRecorder Recorder => run.Main.VideoRecordBtn!.GetComponent<ClipRecorder>()!;

    string[] Clips => Directory.Exists(pictures.Path) ? Directory.GetFiles(pictures.Path, "*.gif") : [];

    /// <summary>The images of a GIF, counted by walking its blocks.</summary>
    static int Frames(string gif)
    {
        var b = File.ReadAllBytes(gif);
        // The header and screen descriptor take 13 bytes. If the top bit of byte 10 is set, a
        // colour table follows: low bits of 7 give 3 << 8, or 768 bytes.
        var at = 13 + ((b[10] & 0x80) != 0 ? 3 << ((b[10] & 7) + 1) : 0);
        var images = 0;
        // Each sub-block starts with its length, and a zero length ends the chain.
        int SkipSubBlocks(int i)
        {
            while (b[i] != 0) i += b[i] + 1;
            return i + 1;
        }
        while (b[at] != 0x3B)
        {
            if (b[at] == 0x21) at = SkipSubBlocks(at + 2);
            else
            {
                images++;
                // Skips the 10-byte image descriptor and the code size byte; this relies on images
                // without a colour table of their own.
                at = SkipSubBlocks(at + 10 + 1);
            }
        }
        return images;
    }

    [Fact]
    public void A_first_press_records_with_a_mark_shown_and_a_second_keeps_the_clip_among_the_pictures()
    {
        Assert.True(run.Main.VideoRecordBtn.IsShown());
        run.Click("Canvas/MainPanel/VideoRecordBtn");
        Assert.True(Recorder.IsRecording);
        Assert.True(Recorder.RecMark.IsShown());
        run.Host.Wait(1f);
        Assert.Empty(Clips);

        run.Click("Canvas/MainPanel/VideoRecordBtn");
        Assert.False(Recorder.IsRecording);
        Assert.False(Recorder.RecMark.IsShown());
        var clip = Assert.Single(Clips);
        Assert.Equal("GIF89a", System.Text.Encoding.ASCII.GetString(File.ReadAllBytes(clip), 0, 6));
        // One second of recording gives about ten images, with one either way for the frames at
        // the ends.
        Assert.InRange(Frames(clip), 9, 11);
        Assert.Contains(ClipRecorder.KeptLine + clip, run.Host.Log.Lines);
    }

    [Fact]
    public void A_clip_stops_by_itself_at_its_longest()
    {
        run.Click("Canvas/MainPanel/VideoRecordBtn");
        run.Host.Wait(ClipRecorder.LongestClip + 0.5f);
        Assert.False(Recorder.IsRecording);
        Assert.False(Recorder.RecMark.IsShown());
        Assert.InRange(Frames(Assert.Single(Clips)), (int)(ClipRecorder.LongestClip / ClipRecorder.FrameSeconds) - 1, (int)(ClipRecorder.LongestClip / ClipRecorder.FrameSeconds));
    }

    [Fact]
    public void The_end_of_the_run_keeps_what_was_recorded()
    {
        run.Click("Canvas/MainPanel/VideoRecordBtn");
        run.Host.Wait(0.5f);
        EventUtil.SendMessage(EventEnum.ReturnMain, 2);
        run.Host.Frame();
        Assert.False(run.Main.VideoRecordBtn.IsShown());
        Assert.Single(Clips);
    }
}
