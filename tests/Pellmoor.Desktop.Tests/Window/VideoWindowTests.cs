using Pellmoor.Desktop.Phone;
using Pellmoor.State;

namespace Pellmoor.Desktop.Tests.Window;

/// <summary>A phone suspends the game behind a full-screen video; the window's simulated phone does the same.</summary>
[Collection(MeasuredWindowCollection.Name)]
public sealed class VideoWindowTests(XServer x) : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("pellmoor-video-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string In(string name) => Path.Combine(folder, name);

    [Fact]
    public void The_game_stands_still_while_a_video_covers_it_and_the_replay_pays_the_same()
    {
        x.Need();
        Assert.SkipWhen(Tools.Find("xdotool") == null, "xdotool is not installed, so the window cannot be played");
        using (var game = GameProcess.Start(x.Display, "play", "--data-dir", In("played"), "--seed", "3", "--lang", "en", "--window", "540x960",
                   "--record", In("play.txt")))
        {
            var window = game.Window();
            game.WaitUntilLoaded();
            // A new player's stamina upgrade, bottom left: without gold it is paid for with a video.
            game.Press(window, 100, 885);
            game.WaitForLog("phone: video watched to the end");
            // The finished video's card lingers; the frame it goes in, the game goes on and pays for it.
            game.WaitForLog(PhoneHost.GameGoesOnLine);
            Assert.Equal(0, game.Stop());
        }
        var lines = File.ReadAllLines(In("play.txt"));
        var released = Array.FindIndex(lines, l => l.StartsWith("release ", StringComparison.Ordinal));
        var answered = Array.IndexOf(lines, "video ok");
        Assert.True(released > 0 && answered > released, "the recording holds the tap and the video's answer");
        // Five seconds of video at 60 frames a second would be some 300 frames; the game saw the frame of the tap only.
        Assert.InRange(lines[released..answered].Count(l => l.StartsWith("frame ", StringComparison.Ordinal)), 1, 3);
        Assert.Equal(2, Saves.Stored(In("played"), PlayeData.StaminaLevel));

        var replay = GameProcess.Run(null, "sim", In("play.txt"), "--data-dir", In("replayed"));
        Assert.True(replay.Code == 0, replay.Err);
        Assert.Equal(Saves.Describe(In("played")), Saves.Describe(In("replayed")));
    }
}
