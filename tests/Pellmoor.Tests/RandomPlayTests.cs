using Pellmoor.Host;
using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Services;
using Pellmoor.Platform.UI;
using Pellmoor.State;
using Pellmoor.Platform.Input;

namespace Pellmoor.Tests;

/// <summary>
/// Ten game minutes of a player who does anything at all: taps and holds on the scene, clicks on whatever can be
/// clicked, and random answers to videos. Nothing may throw, the game may never get stuck, and every value it
/// saves stays within what it writes itself.
/// </summary>
public class RandomPlayTests
{
    const float Minutes = 10f;
    /// <summary>Longer than any animation, popup or revival the game plays without the player.</summary>
    const float LongestWithNothingToDo = 60f;

    public static TheoryData<string> Saves => new() { "fresh", "mid-level" };

    static void MidLevel(IKeyValueStore store)
    {
        foreach (var (key, value) in Pellmoor.Testing.Saves.Defaults) Pellmoor.Testing.Saves.Write(store, key, value);
        store.SetInt(PlayeData.Level, 4);
        store.SetFloat(PlayeData.ColumnObjNum, 60f);
        store.SetFloat(PlayeData.Gold, 900.5f);
        store.SetInt(PlayeData.StaminaLevel, 6);
        store.SetFloat(PlayeData.StaminaGold, 944f);
        store.SetInt(PlayeData.BirDegg, 120);
        store.SetInt(PlayeData.GuideId, 1);
        store.SetInt(PlayeData.RreturnMainGuideId, 7);
    }

    [Theory, MemberData(nameof(Saves))]
    public void Ten_minutes_of_random_play_throw_nothing_never_stick_and_save_only_values_in_range(string save)
    {
        var seed = TortureSeed.Pick();
        var random = new Random(seed);
        using var game = new HeadlessGame(save == "fresh" ? null : MidLevel, new HeadlessOptions { Seed = seed });
        var idleSince = 0f;
        var highest = 0;
        try
        {
            while (game.Now < Minutes * 60f)
            {
                Act(game, random);
                highest = Math.Max(highest, game.Data.MovePos.Count);
                var canAct = game.Data.StartGame || Clickable(game).Count > 0;
                if (canAct || game.World.Time.Scale == 0f) idleSince = game.Now;
                Assert.True(game.Now - idleSince < LongestWithNothingToDo,
                    $"stuck: nothing to click and no run for {LongestWithNothingToDo} s at {game.Now:0} s {TortureSeed.Again(seed)}");
            }
        }
        catch (Exception e) when (e is not Xunit.Sdk.XunitException)
        {
            Assert.Fail($"random play failed at {game.Now:0.0} s: {e} {TortureSeed.Again(seed)}");
        }
        // A player who never climbed would have tested nothing.
        Assert.True(highest > 0, "the random player never laid a board " + TortureSeed.Again(seed));
        foreach (var (key, raw, read) in SavedAgainstRead(game.Store))
            Assert.True(raw == read, $"{key} was saved as {raw}, beyond what the game writes (it reads {read}) {TortureSeed.Again(seed)}");
        // A player who starts the game from a terminal reads its log: every line of it is in English.
        Assert.DoesNotContain(game.Host.Log.Lines, line => line.Any(c => c is >= '\u4e00' and <= '\u9fff'));
    }

    static readonly Binding[] Keys = [.. new[] { "Esc", "Enter", "Tab", "Down", "Space" }.Select(name => Bindings.Find(InputDevice.Keyboard, name)!.Value)];

    static void Act(HeadlessGame game, Random random)
    {
        switch (random.Next(10))
        {
            case 0 or 1 or 2:
                if (game.Host.ScenePoint() is { } tapAt) game.Host.Tap(tapAt);
                break;
            case 3 or 4:
                if (game.Host.ScenePoint() is { } holdAt) game.Host.Hold(holdAt, random.NextSingle() * 4f);
                break;
            case 5 or 6 or 7:
                var targets = Clickable(game);
                if (targets.Count > 0) game.Host.Tap(targets[random.Next(targets.Count)].At);
                break;
            case 8:
                game.Host.HostMessage(HostMessages.Bridge, random.Next(2) == 0 ? HostMessages.VideoRewardCallBack : HostMessages.VideoRewardFail);
                break;
            case 9:
                // A desktop player's keys: the back key, moving focus, pressing, a held climb.
                var key = Keys[random.Next(Keys.Length)];
                if (key.Control == Control.Climb) game.Host.KeyHold(key, random.NextSingle() * 4f);
                else game.Host.KeyTap(key);
                break;
        }
        game.Host.Wait(random.NextSingle() * 1.5f);
    }

    /// <summary>Every shown button and tick box that a press at its centre reaches now.</summary>
    static List<(SceneObject Target, System.Numerics.Vector2 At)> Clickable(HeadlessGame game)
    {
        var found = new List<(SceneObject, System.Numerics.Vector2)>();
        var objects = game.World.FindAll<Button>().Where(b => b.Interactable).Select(b => b.Object)
            .Concat(game.World.FindAll<Toggle>().Where(t => t.Interactable).Select(t => t.Object));
        foreach (var o in objects)
        {
            try { found.Add((o, game.Host.ClickPoint(o))); }
            catch (InvalidOperationException) { }
        }
        return found;
    }

    /// <summary>
    /// Each saved value beside what the game reads of it: the two differ only for a value beyond the key's range,
    /// and a key without a row among the saved keys fails here.
    /// </summary>
    static IEnumerable<(string Key, double Raw, double Read)> SavedAgainstRead(IKeyValueStore store)
    {
        foreach (var key in store.Keys)
        {
            var read = Convert.ToDouble(SaveKeys.Of(key).Read(store));
            var raw = store.KindOf(key) == StoreKind.Float ? store.GetFloat(key) : store.GetInt(key);
            yield return (key, raw, read);
        }
    }
}
