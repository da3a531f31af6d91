/*
 * Gives the audio manager one source per sound. Build passes each field's name and clip to Source,
 * which creates a child of the holder under that name, attaches the component and returns it for
 * the field. Only the three background tracks ask for looping; the other sounds keep the default
 * and play through once.
 */
using Pellmoor.Platform;
using Pellmoor.Platform.Audio;
using Pellmoor.Platform.Scene;
using Pellmoor.Screens;

namespace Pellmoor.Scene;

/// <summary>The sound sources of the audio manager, one child object each.</summary>
public static class AudioRig
{
    /// <summary>
    /// Meant to run once per holder: a further call creates a second set of children and points the
    /// manager's fields at those, while the first set stays under the holder.
    /// </summary>
    public static void Build(World world, SceneObject holder, AudioManager audio)
    {
        audio.GameWinAudio = Source(world, holder, "GameWinAudio", Clips.Win);
        audio.FailAudio = Source(world, holder, "FailAudio", Clips.Fail);
        audio.ButAudio = Source(world, holder, "ButAudio", Clips.Button);
        audio.UpLevelAudio = Source(world, holder, "UpLevelAudio", Clips.Upgrade);
        audio.OpenBoxAudio = Source(world, holder, "OpenBoxAudio", Clips.OpenBox);
        audio.ClimbBuildingAudio = Source(world, holder, "ClimbBuildingAudio", Clips.Step);
        audio.PourWaterAudio = Source(world, holder, "PourWaterAudio", Clips.Pour);
        audio.GetbirdEggsAudio = Source(world, holder, "GetbirdEggsAudio", Clips.EggPickup);
        audio.birdEggsFractureAudio = Source(world, holder, "birdEggsFractureAudio", Clips.EggCrack);
        audio.birdWindAudio = Source(world, holder, "birdWindAudio", Clips.BirdWind);
        audio.birdWaterAudio = Source(world, holder, "birdWaterAudio", Clips.BirdWater);
        // Levels 3, 6, 9 ... play the first track, 1, 4, 7 ... the second, 2, 5, 8 ... the third; all loop.
        audio.BgAudio = Source(world, holder, "BgAudio", Clips.Music1, loop: true);
        audio.BgAudio2 = Source(world, holder, "BgAudio2", Clips.Music2, loop: true);
        audio.BgAudio3 = Source(world, holder, "BgAudio3", Clips.Music3, loop: true);
        audio.GoldAudio = Source(world, holder, "GoldAudio", Clips.Gold);
        audio.DisappearAudio = Source(world, holder, "DisappearAudio", Clips.Disappear);
        audio.RankAudio = Source(world, holder, "RankAudio", Clips.Rank);
    }

    /// <summary>
    /// The child carries the same name as the manager's field, so a source can be matched to its
    /// field in the scene. The clip is only a name from Clips; no sound data is loaded here.
    /// </summary>
    static SoundSource Source(World world, SceneObject holder, string name, string clip, bool loop = false)
    {
        var source = world.CreateObject(name, holder).AddComponent<SoundSource>();
        source.Clip = clip;
        source.Loop = loop;
        return source;
    }
}
