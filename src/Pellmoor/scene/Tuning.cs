using Pellmoor.Rewards;

namespace Pellmoor.Scene;

/// <summary>Every configured value of the game in one place, with the reason where we chose it.</summary>
public static class Tuning
{
    // Before the table built from it: static fields are set in the order written.
    static readonly float[] FirstTen = [1.2f, 1.2f, 1.1f, 1.0f, 0.95f, 0.9f, 0.9f, 0.9f, 0.9f, 0.95f];

    /// <summary>
    /// Seconds between two boards disappearing, per level (level 1 never loses boards). A step costs half the
    /// level number in exertion, so later levels force longer rests while the boards keep going. Levels 1 to 10
    /// are set by hand so that a patient player with the stamina bought by then wins every level without props,
    /// water or videos, while the fewest boards left behind shrinks from about 19 on level 5 to about 7 on level
    /// 10 (checked by the tuning test that plays the levels, and by examples/tune-level-10.txt). Past level 10 the
    /// rule below carries on, so the table never runs out under a player.
    /// </summary>
    public static readonly float[] DisappearNum = [.. FirstTen, .. Enumerable.Range(FirstTen.Length + 1, LastTunedLevel - FirstTen.Length).Select(DisappearPastTen)];

    // A level costs more exertion a step than 70 % of any stamina a player's gold can buy long before this one, and
    // then no rest lets it climb on; the table need not reach further.
    const int LastTunedLevel = 300;

    /// <summary>
    /// A level past 10 costs 0.5 more exertion a step than the one before while the stamina a player can buy
    /// grows ever more slowly (prices rise by 80 % a level), so the interval grows with the level: by a little
    /// less than the cost does, which makes each level a little harder than the last and keeps it winnable by a
    /// patient player who spends the gold of the levels before on upgrades (the tuning test plays a career to 30).
    /// </summary>
    public static float DisappearPastTen(int level) => FirstTen[^1] + DisappearGrowth * (level - FirstTen.Length);
    const float DisappearGrowth = 0.06f;

    /// <summary>
    /// The camera sits well above the character and looks down onto it, so the climber reads over the top of
    /// the column it stands beside and the steps below show their treads.
    /// </summary>
    public const float CameraDistanceUp = 3.5f;
    /// <summary>Not used by the follower (the level sets the depth); kept as the aim offset it records.</summary>
    public const float CameraDistanceAway = -10f;
    /// <summary>
    /// The climber climbs on the column's left flank; with the camera a little left of the axis the climber sits
    /// near the middle of the view and the column a little right of it, so the spiral reads as a staircase
    /// winding up and away.
    /// </summary>
    public const float CameraX = -0.6f;
    /// <summary>Looks down onto the character from above (degrees).</summary>
    public const float CameraPitch = 10f;
    /// <summary>
    /// At the foot of the column: the camera this far above the character's feet, looking this far up (degrees),
    /// so the horizon lies low and the empty ground of the first boards takes under a third of the view. The
    /// camera reaches its climbing height and tilt over the first metres of the climb.
    /// </summary>
    public const float CameraGroundUp = 0.9f;
    public const float CameraGroundPitch = -5f;
    public const float CameraSettleRise = 5f;
    /// <summary>
    /// Vertical view angle: the climber stands an eighth of the view tall, while the spiral's width, where the
    /// climber walks, still fits across a phone held upright.
    /// </summary>
    public const float CameraFieldOfView = 32f;

    /// <summary>
    /// How far above the character the egg rises to crack and hatch, and so where the new bird stands. Higher, as at
    /// 5, the egg would grow behind the counters at the top: this camera sits only 3.5 above the climber and looks
    /// down 10 degrees. At 2.5 egg and bird show in the upper part of the view, between the counters and the
    /// hatching card below them, at any window size (the bars go at the sides).
    /// </summary>
    public const float EggShowHeight = 2.5f;

    /// <summary>Metres aside of its place that the growing egg rises to, clear of the height sign, before it comes in over it.</summary>
    public const float EggAsideOfSign = 2.4f;

    /// <summary>
    /// Where a picked-up egg stops before the camera on its way to the back: this far above the climber, and this
    /// part of the way from it across to the middle of the view. 2.6 to its right and 4 above, as planned, put it
    /// off the right edge or behind the counters wherever the nest stood on the spiral with this camera; here it
    /// shows up between the climber and the middle of the view, under the pickup title.
    /// </summary>
    public const float EggPickupRise = 1.5f;
    public const float EggPickupTowardMiddle = 0.8f;

    /// <summary>
    /// Where the little hand, grown before the camera, stops to flick the character: this far below it and to its
    /// side. Lower and further left, as at 6 and 1.2, this camera (close above the climber, looking down) would see
    /// only the tip of the finger in the bottom corner; here the whole hand shows under the climber, the finger
    /// pointing up at its feet.
    /// </summary>
    public const float HandShowDrop = 2.3f;
    public const float HandShowSide = -0.2f;

    /// <summary>
    /// Where the water-barrel offer hangs, in canvas units from the character's feet: beside its chest, on the side
    /// of the screen with more room, so the barrel can hang right over the climber's head without the offer
    /// hiding it, and the tutorial's hand and label fit on the far side of the offer.
    /// </summary>
    public const float BarrelOfferRaise = 100f;
    public const float BarrelOfferSide = 190f;

    /// <summary>
    /// Metres above the character's feet: the barrel's base while it waits (just over the head), and the tipped
    /// barrel's axis while it pours, its mouth over the head and the one-metre stream ending on it.
    /// </summary>
    public const float BarrelOverHead = 2.1f;
    public const float BarrelPourHeight = 2.6f;

    /// <summary>How far aside and how much higher the waiting barrel may hang, in metres, to stand clear of the live height sign on screen.</summary>
    public const float BarrelAsideMost = 1.5f;
    public const float BarrelLiftMost = 1.2f;

    /// <summary>Seconds the barrel takes to glide and tip from where it waited to its pour over the head, rather than jump.</summary>
    public const float BarrelPourGlide = 0.25f;

    /// <summary>
    /// Where the exertion gauge stands, in canvas units from the climber's feet: beside its body, on the side of
    /// the nearer screen edge, away from the water offer, which hangs on the side towards the middle.
    /// </summary>
    public const float GaugeRaise = 70f;
    public const float GaugeSide = 70f;
    /// <summary>The nearest the gauge's middle comes to the screen's side edges: its warning sign stays whole.</summary>
    public const float GaugeEdge = 24f;

    /// <summary>
    /// The fail card calls a run a near miss only from this share of the level up: "so close" at a quarter of
    /// the way reads as mockery.
    /// </summary>
    public const float NearMissProgress = 0.8f;

    /// <summary>
    /// The floating gold over the boards: arrivals this soon after a text was born add to its sum instead of
    /// raising a text of their own, and a text fades out this fast, so a steady climb shows one or two sums
    /// rather than a trail of texts over the path and the climber. What is paid is unchanged.
    /// </summary>
    public const float GoldTextMergeSeconds = 0.6f, GoldTextFadeSeconds = 0.8f;
}

/// <summary>The ad plan's build settings.</summary>
public static class PlanTuning
{
    /// <summary>
    /// Plain-HTTP base address of the information server, ending in "Byte/class/". Empty: a build has no server of
    /// its own, and a guessed address could reach whatever listens there, so nothing is asked unless --info-url names one.
    /// </summary>
    public const string InfoUrl = "";
    /// <summary>HTTPS base address of the same server, ending in "Byte/class/"; empty for the same reason.</summary>
    public const string InfoUrlWx = "";
    public const string AppId = "pellmoor";
    /// <summary>The desktop build shows popup buttons at once, as the immediate channels do.</summary>
    public const ADTYPE AdType = ADTYPE.抖音;

    /// <summary>
    /// The online reward banks 20 gold a minute of play, nothing at the start: an hour's play buys about the
    /// first fifteen upgrades' worth of a new player's gold (upgrades start at 80 and grow by 80 % a level), so
    /// it is worth coming back for without outpaying a climb.
    /// </summary>
    public const int OnlineStartGold = 0;
    public const int OnlineGoldPerPeriod = 20;
    public const float OnlinePeriodSeconds = 60f;
    /// <summary>A full quick-tap bar pays about one early upgrade.</summary>
    public const int QuickClickGold = 100;
}

/// <summary>
/// The daily rewards, chosen for this economy: upgrades start at 80 gold and grow by 80 % a level (80, 144, 259,
/// 466, 838, 1508, ...), and a level's climb earns about 120 to 200 gold at the start. A reward should feel like a
/// step forward without replacing the climb: a free reward is worth about one climb, a video about one more
/// upgrade of the moment.
/// </summary>
public static class RewardTuning
{
    /// <summary>
    /// Gold of sign-in days 1 to 7. Day 1 pays for the first upgrade; the days rise so that coming back matters,
    /// and day 7, which repeats every later day, is about the price of the fifth upgrade. Every day pays gold: a
    /// prop handed to the sign-in's reward is never granted, so a prop day would give nothing.
    /// </summary>
    public static readonly int[] SignInGold = [100, 150, 200, 260, 330, 420, 600];

    /// <summary>
    /// Gold of wheel sectors 0 to 7, small and large in turn round the wheel. The free spin of a day always stops on
    /// sector 0 (scripted below), a modest prize that still flies to the counter; the jackpot of sector 7 is the
    /// eighth spin's, after seven videos. All eight in a day pay 1550, about a mid-game upgrade.
    /// </summary>
    public static readonly int[] WheelGold = [100, 60, 150, 80, 200, 40, 320, 600];

    /// <summary>Scripted sectors: the first paying spin of a day wins sector 0, the eighth sector 7; no chance wins either.</summary>
    public static readonly int[] WheelLuck = [0, 7];

    /// <summary>
    /// The card flip's table; each showing draws three and hands them out smallest first. The two free cards come
    /// to about half a climb's gold, the third, for a video, to about a climb's.
    /// </summary>
    public static readonly int[] CardGold = [30, 40, 50, 60, 80, 100, 120, 150];

    /// <summary>
    /// The nine boxes' gold, shuffled over the boxes each showing. The two free boxes pay about half a climb on
    /// average; opening all nine for videos pays 700, about a mid-game upgrade.
    /// </summary>
    public static readonly int[] BoxGold = [20, 30, 40, 50, 60, 80, 100, 120, 200];
}
