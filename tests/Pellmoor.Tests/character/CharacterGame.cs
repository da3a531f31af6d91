using Pellmoor.Character;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Services;
using Pellmoor.State;

namespace Pellmoor.Tests.Character;

/// <summary>A climb game with the shortcuts for what the character wears and carries.</summary>
public static class CharacterGame
{
    /// <summary>A level-1 save carrying an egg with steps left, birds owned and the last crack played.</summary>
    public static Action<IKeyValueStore> Carrying(int steps, int birds = 0, int cracked = 0, Action<IKeyValueStore>? more = null) =>
        HeadlessGame.Saved(more: s =>
        {
            s.SetInt(PlayeData.BirDegg, steps);
            s.SetInt(PlayeData.BirNum, birds);
            s.SetInt(PlayeData.FractureLevel, cracked);
            more?.Invoke(s);
        });

    public static Role CharacterRole(this HeadlessGame game) => game.Climber.Player!.GetComponent<Role>()!;

    /// <summary>The egg stages on the back that show, by index (4 = none).</summary>
    public static int ShownStage(this HeadlessGame game)
    {
        var stages = game.CharacterRole().Birdegg;
        var shown = Enumerable.Range(0, stages.Count).Where(i => stages[i].ActiveSelf).ToList();
        Assert.True(shown.Count <= 1, "more than one egg stage shows");
        return shown.Count == 0 ? Pellmoor.Character.Role.NoEgg : shown[0];
    }

    public static void SetSteps(this HeadlessGame game, int steps) => game.Host.Services.Store.SetInt(PlayeData.BirDegg, steps);

    /// <summary>Whether a crack or hatch sequence is running: the mask is up and the egg model stands free.</summary>
    public static bool Cracking(this HeadlessGame game) => game.Ui.MaskPanel.IsShown() && game.CharacterRole().IsRotate;
}
