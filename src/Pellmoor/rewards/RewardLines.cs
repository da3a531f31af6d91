/*
 * Holds only text: an event without a value is a constant, and one with a value is a method that
 * joins a fixed prefix to the number. Nothing here writes to the log or keeps state, so the caller
 * does the logging. The methods share one number formatter, which keeps their output uniform.
 */
using System.Globalization;

namespace Pellmoor.Rewards;

/// <summary>What the openers of the reward popups write to the log, in plain words for whoever reads it.</summary>
public static class RewardLines
{
    /// <summary>
    /// A public constant is copied into the code that uses it, so another assembly shows changed
    /// wording only once rebuilt.
    /// </summary>
    public const string SignInNotTaken = "sign-in: today's gift is not taken yet";
    public const string SignInTaken = "sign-in: today's gift is taken";
    public const string ReturnCounted = "return counted towards the card flip and the boxes";
    public const string WheelSpunBefore = "wheel: spun before";
    public const string WheelNeverSpun = "wheel: never spun";
    public const string WheelClosed = "wheel: closed";
    public const string CardFlipClosed = "card flip: closed";
    public const string SharedBefore = "share: shown before";
    public const string NeverShared = "share: never shown";
    public const string ShareRewarded = "share: rewarded";
    public const string ShareClosed = "share: closed";
    public const string PropTaken = "recommended prop: taken";
    public const string PropDeclined = "recommended prop: declined";

    /// <summary>
    /// Takes a prop's id, not an amount: 3 gives "sign-in reward: prop 3".
    /// </summary>
    public static string SignInProp(int id) => "sign-in reward: prop " + Number(id);
    public static string SignInGold(int gold) => "sign-in reward: gold " + Number(gold);
    public static string WheelGold(int gold) => "wheel reward: gold " + Number(gold);
    public static string BoxesGold(int gold) => "reward boxes: gold " + Number(gold);
    public static string CardFlipGold(int gold) => "card flip reward: gold " + Number(gold);
    public static string OnlineGold(int gold) => "online reward: gold " + Number(gold);
    public static string QuickTapGold(int gold) => "quick-tap reward: gold " + Number(gold);

    /// <summary>
    /// The invariant culture keeps the minus sign the same under every system language; 1500
    /// becomes "1500", without a group separator.
    /// </summary>
    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
