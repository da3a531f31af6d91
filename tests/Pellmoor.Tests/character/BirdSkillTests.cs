/*
 * Checks when perched birds cast their skills, told by the kind number that UPWaterEffect carries.
 * Perched sets up three birds and logs casts with their time since setup; the tests then let game
 * time pass and compare the log.
 */
using Pellmoor.Platform.Scene;
using Quillfen;

namespace Pellmoor.Tests.Character;

public class BirdSkillTests
{
    /// <summary>All three birds perched; the skills cast while the game idles, by kind and moment.</summary>
    static (HeadlessGame Game, List<(int Kind, float At)> Casts) Perched(bool start = true)
    {
        var game = new HeadlessGame(CharacterGame.Carrying(0, birds: 3));
        if (start) game.Started();
        var casts = new List<(int, float)>();
        var since = game.Now;
        EventUtil.AddListener(EventEnum.UPWaterEffect, p => casts.Add(((int)p!, game.Now - since)));
        return (game, casts);
    }

    [Fact]
    public void The_cooling_bird_casts_every_ten_seconds_the_storm_bird_every_seven_and_the_lucky_bird_never()
    {
        var (game, casts) = Perched();
        using var _ = game;
        Assert.All(game.CharacterRole().BirdObj, perch => Assert.True(perch.Transform.GetChild(0).Object.IsShown()));
        game.Host.Wait(21.2f);
        // Kind 2 comes at 7, 14 and 21 s and kind 1 at 10 and 20 s; the third bird adds no entry.
        Assert.Equal([2, 1, 2, 1, 2], casts.Select(c => c.Kind));
        float[] at = [7f, 10f, 14f, 20f, 21f];
        for (var i = 0; i < at.Length; i++) Assert.InRange(casts[i].At, at[i] - 0.05f, at[i] + 0.05f);
    }

    [Fact]
    public void The_timers_stand_still_before_the_run_and_under_a_result_screen()
    {
        var (game, casts) = Perched(start: false);
        using var _ = game;
        // Twelve seconds exceed both periods, so a timer running before the start would have cast.
        game.Host.Wait(12f);
        Assert.Empty(casts);
        game.StartRun();
        game.Frame();
        game.Host.Wait(5f);
        game.Data.Isfail = true;
        game.Host.Wait(20f);
        Assert.Empty(casts);
        game.Data.Isfail = false;
        // The 5 s before the failure plus 2.1 s make 7.1 s: enough for the seven-second bird if
        // its timer kept its progress, too little for the ten-second one.
        game.Host.Wait(2.1f);
        Assert.Equal([2], casts.Select(c => c.Kind));
    }
}
