/*
 * Keeps the clip keys in one place for AudioRig, which copies them into its sources; a key must
 * stay equal to the name the desktop gives the sound.
 */
namespace Pellmoor.Scene;

/// <summary>Names of the sound clips; the desktop synthesises each at start.</summary>
public static class Clips
{
    public const string Win = "win";
    public const string Fail = "fail";
    public const string Button = "button";
    public const string Upgrade = "upgrade";
    public const string OpenBox = "openbox";
    public const string Step = "step";
    public const string Pour = "pour";
    public const string EggPickup = "egg";
    public const string EggCrack = "crack";
    public const string BirdWind = "wind";
    public const string BirdWater = "birdwater";
    /// <summary>
    /// These three are the looping tracks, and AudioRig maps them in order to BgAudio, BgAudio2 and
    /// BgAudio3.
    /// </summary>
    public const string Music1 = "bg1";
    public const string Music2 = "bg2";
    public const string Music3 = "bg3";
    public const string Gold = "gold";
    public const string Disappear = "disappear";
    public const string Rank = "rank";
}
