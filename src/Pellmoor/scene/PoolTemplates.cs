/*
 * Registers builders for two objects under their resource paths: a gold 3D text and a sound
 * source, each on one object beside the component that is handed it. Register passes the builders
 * as delegates, so it creates no object itself; a builder does so when called with a world.
 */
using Pellmoor.Character;
using Pellmoor.Platform;
using Pellmoor.Platform.Audio;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;

namespace Pellmoor.Scene;

/// <summary>The templates the object pool hands out.</summary>
public static class PoolTemplates
{
    public const string TipsGold = "Pellmoor/UI/TipsGold1";
    public const string DisappearAudio = "Pellmoor/Audio/DisappearAudio";

    static readonly Color GoldColor = Color.Hex("#FFD84A");

    public static void Register(Templates templates)
    {
        templates.Register(TipsGold, BuildTipsGold);
        templates.Register(DisappearAudio, BuildDisappearAudio);
    }

    static SceneObject BuildTipsGold(World world)
    {
        var o = world.CreateObject("TipsGold1");
        var text = o.AddComponent<Text3D>();
        text.Size = 0.55f;
        text.Color = GoldColor;
        var tips = o.AddComponent<TipsGoldPool>();
        tips.meshprp = text;
        // Comes from the same field as the text's colour above, so the two agree when the object
        // is built.
        tips._TextOriginalColor = GoldColor;
        return o;
    }

    static SceneObject BuildDisappearAudio(World world)
    {
        var o = world.CreateObject("DisappearAudio");
        var source = o.AddComponent<SoundSource>();
        source.Clip = Clips.Disappear;
        o.AddComponent<DisappearAudio>().Audio = source;
        return o;
    }
}
