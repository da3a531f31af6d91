/*
 * Builds random damaged saves from popup and day-stamp keys and runs a whole session on each. Rows
 * picks keys, kinds and values, DamagedSaveStartTests.FileWith turns them into a database file,
 * and the test then opens the sign-in, the wheel and a climb in turn. One Random feeds all the
 * saves, so a given save can be repeated only by replaying the draws from the same seed.
 */
using System.Globalization;
using Pellmoor.Platform.UI;
using Pellmoor.Rewards;
using Pellmoor.State;

namespace Pellmoor.Tests.State;

/// <summary>
/// The reward popups' own keys and the day stamps as a damaged or edited save can hold them, a few at random each
/// run: the game starts, the sign-in and the wheel open with a way out, a climb lays a board, nothing is moved aside.
/// </summary>
public class DamagedPopupKeysTests
{
    const int Saves = 16;

    static readonly string[] Keys =
    [
        .. Enumerable.Range(0, PopupKeys.MoreAdSlots).Select(PopupKeys.MoreAd),
        PopupKeys.LoginDays, PopupKeys.TomGet,
        .. Enumerable.Range(0, PopupKeys.WheelSectors).Select(PopupKeys.Luck),
        PopupKeys.OnlineGold, PopupKeys.CaptureScreens,
        PopupKeys.SaveToday, PopupKeys.LastDay, PopupKeys.SaveTodayRoulette,
    ];

    /// <summary>
    /// SQL literals, quotes included, since they are pasted into an INSERT. The two valid kinds
    /// stand twice, so a draw gives 'int' or 'float' four times in six.
    /// </summary>
    static readonly string[] Kinds = ["'int'", "'float'", "'int'", "'float'", "NULL", "'text'"];

    /// <summary>
    /// Also SQL literals: 9999999999 does not fit 32 bits, SQLite reads 9e999 as infinity, and
    /// x'00ff' is a blob.
    /// </summary>
    static readonly string[] Values =
        ["-1", "-7", "2", "8", "-2147483648", "2147483647", "9999999999", "1e12", "-1e12", "9e999", "-9e999", "0.5", "NULL", "'lots'", "x'00ff'"];

    /// <summary>
    /// Draws one to four rows. The key column is a primary key, so a key drawn twice would make the
    /// INSERT fail; DistinctBy compares the text before the first comma, which is the key, and
    /// keeps the first row.
    /// </summary>
    static string Rows(Random random) => string.Join(", ", Enumerable.Range(0, random.Next(1, 5)).Select(_ =>
        $"('{Keys[random.Next(Keys.Length)]}', {Kinds[random.Next(Kinds.Length)]}, {Values[random.Next(Values.Length)]})")
        .DistinctBy(row => row[..row.IndexOf(',', StringComparison.Ordinal)]));

    static bool Shown(Button? button) => button?.Object.ActiveInHierarchy == true;

    [Fact]
    public void Damaged_popup_keys_and_day_stamps_never_stop_a_start_a_popup_or_a_climb()
    {
        var seed = TortureSeed.Pick();
        var random = new Random(seed);
        for (var save = 0; save < Saves; save++)
        {
            // Drawn outside the try so that the failure message can name the rows.
            var rows = Rows(random);
            try
            {
                using var game = new HeadlessGame(fileContent: DamagedSaveStartTests.FileWith(rows)).Loaded();
                AdsManger.OpenSignIn();
                game.Host.Frame();
                var day7 = game.Plan._Day7!;
                Assert.InRange(day7.loginDays, 1, Day7.Days);
                Assert.True(Shown(day7._ButtonGet) || Shown(day7._ButtonTomorrow) || Shown(day7._ButtonClose), "the sign-in has no way out");
                if (Shown(day7._ButtonGet)) game.Click("Canvas/Day7/Card/ButtonGet");
                game.Host.Wait(1.3f);
                // Hidden by hand, whichever buttons were shown, so the sign-in does not lie over
                // the wheel and the climb.
                day7.Object.SetActive(false);

                AdsManger._instance!.OnRoulette();
                game.Host.Frame();
                var wheel = game.Plan._Roulette!;
                Assert.True(Shown(wheel._ButtonLuck) || Shown(wheel._ButtonClose), "the wheel has no way out");
                wheel.Object.SetActive(false);

                DamagedSaveStartTests.ClimbOneStep(game);
                Assert.DoesNotContain(game.StoreLog.Lines, l => l.Contains("moved it to"));
            }
            catch (Exception e)
            {
                // Failed assertions arrive here as exceptions too, so they are reported with the
                // rows and the seed as well.
                Assert.Fail(string.Create(CultureInfo.InvariantCulture, $"a save holding {rows}: {e} {TortureSeed.Again(seed)}"));
            }
        }
    }
}
