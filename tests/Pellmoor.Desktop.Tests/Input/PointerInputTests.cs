using System.Numerics;
using Pellmoor.Desktop.Input;
using Pellmoor.Platform.Hosting;

namespace Pellmoor.Desktop.Tests.Input;

/// <summary>The mouse as the game feels it around the phone's overlay: what was meant for the overlay never reaches the game.</summary>
public class PointerInputTests
{
    const float Frame = 1f / 60f;

    /// <summary>
    /// Frames of the mouse, one letter each: '.' up, 'd' down, 't' a tap inside the frame; capitals while the
    /// overlay takes the pointer. Answers what the game felt in each: 'P' pressed, 'h' held, 'r' released, '.' nothing.
    /// </summary>
    static string Felt(string frames)
    {
        using var host = new HeadlessHost();
        var pointer = new PointerInput();
        var felt = "";
        foreach (var f in frames)
        {
            var held = char.ToLowerInvariant(f) is 'd' or 't';
            pointer.Feed(host.World, new Vector2(300, 300), char.IsUpper(f), held, char.ToLowerInvariant(f) == 't', Frame);
            host.Frame(Frame);
            var input = host.World.Input;
            felt += input.Pressed ? 'P' : input.Held ? 'h' : input.Released ? 'r' : '.';
        }
        return felt;
    }

    [Theory]
    // No overlay: presses, holds and taps as they come.
    [InlineData("..ddd..t..", "..Phhr.Pr.")]
    // A finger held on the overlay as it closes stays the overlay's until it is lifted.
    [InlineData("DDDddd........................dd", "..............................Ph")]
    // A tap on the card as it closes by itself, and the taps that follow it without a pause, are the overlay's.
    [InlineData("TT..t....t", "..........")]
    // After a pause the game feels the mouse again.
    [InlineData("T...............................t.", "................................Pr")]
    public void What_the_game_feels_of_the_mouse(string frames, string expected) => Assert.Equal(expected, Felt(frames));
}
