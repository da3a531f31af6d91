/*
 * Runs quota fetches end to end. A test starts a LoopbackServer with a canned answer, and Fetch
 * points a headless game at its address and plays frames until the log holds an answer line or an
 * error line. The test then reads PlanManager's MoreAD table and the log. The server is created
 * first because its address goes into the game's settings. Where an answer should leave entries
 * alone, Preset fills the first four with 7 before the answer is handled, so an untouched entry
 * differs from an empty one.
 */
using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Services;
using Pellmoor.Rewards;
using Pellmoor.Scene;

namespace Pellmoor.Tests.Rewards;

/// <summary>The extra-video quotas as fetched from a real HTTP server on this machine.</summary>
public class QuotaTests
{
    /// <summary>
    /// How long a request may take: a busy machine's first one (a cold HTTP stack, a starved thread pool) can take
    /// seconds, and a server that answers is never waited out, so only the test of one that never does uses less.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30), ShortTimeout = TimeSpan.FromSeconds(1);

    /// <summary>Launches the game against a base address and plays frames until the answer has been handled.</summary>
    static HeadlessGame Fetch(string baseUrl, Action<PlanManager>? beforeAnswer = null, TimeSpan? timeout = null)
    {
        var http = new HttpClientHttp(timeout ?? Patience);
        var run = new HeadlessGame(options: new HeadlessOptions { Http = http }, settings: GameSettings.Default with { InfoUrl = baseUrl });
        // Preset values have to be in the table before the answer is applied, so they go in ahead
        // of the first frame played here.
        beforeAnswer?.Invoke(run.Plan);
        // Ten seconds more than the client's own timeout, so a timeout reaches the log as an error
        // line before this loop gives up: 11 s for ShortTimeout, 40 s for Patience.
        var limit = (timeout ?? Patience) + TimeSpan.FromSeconds(10);
        var until = DateTime.UtcNow + limit;
        while (!run.Host.Log.Lines.Any(l => l.StartsWith(PlanManager.ServerAnswerLine) || l.StartsWith(PlanManager.ServerErrorLine)))
        {
            if (DateTime.UtcNow > until) Assert.Fail($"the request was neither answered nor given up in {limit.TotalSeconds:0} s; the log: {string.Join(" | ", run.Host.Log.Lines)}");
            run.Host.Frame();
            // The request runs in real time, not game time, so the loop yields between frames
            // instead of spinning through them.
            Thread.Sleep(2);
        }
        return run;
    }

    [Fact]
    public void The_request_asks_for_the_open_info_of_the_application()
    {
        using var server = new LoopbackServer("0");
        using var run = Fetch(server.BaseUrl);
        // The base address already ends in /Byte/class/, and the game adds the application's id
        // and the page. Assert.Single also fails if the game asks twice.
        Assert.Equal("GET /Byte/class/" + PlanTuning.AppId + "/OpenInfo.php HTTP/1.1", Assert.Single(server.Requests));
        Assert.Contains(PlanManager.ServerAnswerLine + "0", run.Host.Log.Lines);
    }

    [Fact]
    public void A_body_of_quotas_gives_slot_1_one_video_and_two_interstitial_replacements()
    {
        using var server = new LoopbackServer("0-1-0-2");
        using var run = Fetch(server.BaseUrl);
        var plan = run.Plan;
        // Piece i fills entry i, so entry 1 allows one extra video and entry 3 allows two.
        Assert.Equal([0, 1, 0, 2], plan.MoreAD.Take(4));
        // Drops the calls made during launch, so the list compared below starts with the first
        // GetMoreAd.
        run.NewHostCalls();

        // The first call uses up the single video of entry 1, so the second is turned down and
        // shows nothing.
        Assert.True(plan.GetMoreAd(plan.MORE_GameStar, false));
        Assert.False(plan.GetMoreAd(plan.MORE_GameStar, false));
        for (var i = 0; i < 4; i++) plan.ShowChaping(false);
        // One video comes from GetMoreAd and two replace interstitials under entry 3; the last two
        // interstitials are shown as themselves.
        Assert.Equal(["ShowVideo", "ShowVideo", "ShowVideo", "ShowChaPing", "ShowChaPing"], run.NewHostCalls());
        // The stored counters stop at the quotas, 1 and 2, although more calls were made.
        Assert.Equal(1, run.Store.GetInt("MOREAD1"));
        Assert.Equal(2, run.Store.GetInt("MOREAD3"));
    }

    /// <summary>
    /// A stop keeps the entries already written. " 4 - -2 -5\n" splits into " 4 ", " ", "2 " and
    /// "5\n", so the blank second piece ends the parse after the 4, and a negative number can't be
    /// expressed. 99999999999 stops it by not fitting 32 bits. "2\0" must stop it too, although
    /// .NET's own integer parsing tolerates trailing NULs.
    /// </summary>
    [Theory]
    [InlineData("1-x-3", new[] { 1, 7, 7, 7 })]
    [InlineData("", new[] { 7, 7, 7, 7 })]
    [InlineData(" 4 - -2 -5\n", new[] { 4, 7, 7, 7 })]
    [InlineData("2-+3-4\r\n", new[] { 2, 3, 4, 7 })]
    [InlineData("1-99999999999-3", new[] { 1, 7, 7, 7 })]
    [InlineData("1-2\0-3", new[] { 1, 7, 7, 7 })]
    [InlineData("\0\0" + "5-6", new[] { 7, 7, 7, 7 })]
    [InlineData("5-\u00A06\u3000-7", new[] { 5, 6, 7, 7 })]
    public void Parsing_stops_at_the_first_piece_that_is_not_an_integer(string body, int[] expected)
    {
        using var server = new LoopbackServer(body);
        using var run = Fetch(server.BaseUrl, Preset);
        Assert.Equal(expected, run.Plan.MoreAD.Take(4));
    }

    [Fact]
    public void Pieces_beyond_the_table_are_ignored()
    {
        // Twenty pieces meet a table of 15 entries: 1 to 15 are stored, and 16 to 20 must be
        // dropped without an index error.
        using var server = new LoopbackServer(string.Join("-", Enumerable.Range(1, 20)));
        using var run = Fetch(server.BaseUrl);
        Assert.Equal(Enumerable.Range(1, 15), run.Plan.MoreAD);
    }

    /// <summary>
    /// One address fails at connecting, the others already as addresses: plain text, and an IPv6
    /// host whose bracket is never closed. Both kinds must end in the error line Fetch waits for.
    /// </summary>
    public static TheoryData<string> Failures => new()
    {
        LoopbackServer.RefusingUrl(),
        "not a url at all",
        "http://[::1/",
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_refused_or_impossible_request_is_logged_and_changes_nothing(string baseUrl)
    {
        using var run = Fetch(baseUrl, Preset);
        Assert.Equal([7, 7, 7, 7], run.Plan.MoreAD.Take(4));
        Assert.Contains(run.Host.Log.Lines, l => l.StartsWith(PlanManager.ServerErrorLine));
    }

    [Fact]
    public void An_error_status_is_logged_and_its_body_is_not_read()
    {
        // The body would parse as valid quotas, so entries still at 7 show that the status decided
        // before the body was used.
        using var server = new LoopbackServer("5-5-5", status: 500);
        using var run = Fetch(server.BaseUrl, Preset);
        Assert.Equal([7, 7, 7, 7], run.Plan.MoreAD.Take(4));
        Assert.Contains(run.Host.Log.Lines, l => l.StartsWith(PlanManager.ServerErrorLine) && l.Contains("500"));
    }

    [Fact]
    public void An_oversized_body_is_refused()
    {
        // Two bytes over the limit, with a valid first piece: if the part that fits were parsed,
        // entry 0 would become 1 instead of staying 7.
        using var server = new LoopbackServer("1-" + new string('2', (int)HttpClientHttp.DefaultMaxBodyBytes));
        using var run = Fetch(server.BaseUrl, Preset);
        Assert.Equal([7, 7, 7, 7], run.Plan.MoreAD.Take(4));
        Assert.Contains(PlanManager.ServerErrorLine + "Response body too large", run.Host.Log.Lines);
    }

    [Fact]
    public void A_server_that_never_answers_times_out_while_frames_go_on()
    {
        using var server = new LoopbackServer("1-1", silent: true);
        using var run = Fetch(server.BaseUrl, Preset, ShortTimeout);
        Assert.Equal([7, 7, 7, 7], run.Plan.MoreAD.Take(4));
        Assert.Contains(PlanManager.ServerErrorLine + "Request timeout", run.Host.Log.Lines);
        // A request that blocked the game loop would also end in a timeout line, so the frame
        // count is what tells the two apart.
        Assert.True(run.World.Time.Frame > 10, "frames stood still while the request waited");
    }

    [Theory]
    [InlineData(null)]
    [InlineData("   ")]
    public void Without_a_server_address_nothing_is_asked_and_one_line_says_so(string? baseUrl)
    {
        // The offline transport would log a connection error for any request, so its absence shows none went out.
        using var run = new HeadlessGame(settings: baseUrl == null ? null : GameSettings.Default with { InfoUrl = baseUrl });
        // Fetch can't be used here: with no request there is neither an answer nor an error line,
        // and it would wait until its limit.
        Preset(run.Plan);
        run.Host.Frames(30);
        // The filter picks up any mention of a server as well as both outcome prefixes, so
        // equality with one line also rules out a repeat in later frames.
        Assert.Equal([PlanManager.NoServerLine], run.Host.Log.Lines.Where(l => l.Contains("server") || l.StartsWith(PlanManager.ServerErrorLine) || l.StartsWith(PlanManager.ServerAnswerLine)));
        Assert.Equal([7, 7, 7, 7], run.Plan.MoreAD.Take(4));
    }

    /// <summary>The one line a failed request leaves in the log; no body is read after it.</summary>
    static string OneFailure(HeadlessGame run)
    {
        Assert.DoesNotContain(run.Host.Log.Lines, l => l.StartsWith(PlanManager.ServerAnswerLine));
        return Assert.Single(run.Host.Log.Lines, l => l.StartsWith(PlanManager.ServerErrorLine));
    }

    /// <summary>
    /// Unlike the malformed entries in Failures, these have a proper scheme, and it is the scheme
    /// that must get them refused.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/")]
    [InlineData("ftp://127.0.0.1/Byte/class/")]
    [InlineData("javascript:alert(1)//")]
    public void An_address_that_is_not_http_or_https_is_refused_in_one_line(string baseUrl)
    {
        using var run = Fetch(baseUrl, Preset);
        Assert.Contains("not an http or https address", OneFailure(run));
        Assert.Equal([7, 7, 7, 7], run.Plan.MoreAD.Take(4));
    }

    /// <summary>
    /// The last location is relative and leads back to the same server, which answers with the same
    /// redirect again, so only the redirect limit ends that chain.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd", "redirect to a file: address refused")]
    [InlineData("javascript:alert(1)", "redirect to a javascript: address refused")]
    [InlineData("ftp://127.0.0.1/quotas", "redirect to a ftp: address refused")]
    [InlineData("/Byte/class/again", "more than 5 redirects")]
    public void A_redirect_goes_only_to_http_or_https_and_only_a_few_times(string location, string reason)
    {
        using var server = new LoopbackServer("", status: 302, location: location);
        using var run = Fetch(server.BaseUrl, Preset);
        Assert.Equal(PlanManager.ServerErrorLine + reason, OneFailure(run));
        Assert.Equal([7, 7, 7, 7], run.Plan.MoreAD.Take(4));
        // The upper bound is the first request plus one for each redirect that may be followed.
        Assert.InRange(server.Requests.Count, 1, HttpClientHttp.MostRedirects + 1);
    }

    [Fact]
    public void A_redirect_to_another_http_server_is_followed()
    {
        using var target = new LoopbackServer("0-3");
        // The location is used as it stands: the target sees moved/OpenInfo.php, without the
        // application's id being added again.
        using var server = new LoopbackServer("", status: 301, location: target.BaseUrl + "moved/OpenInfo.php");
        using var run = Fetch(server.BaseUrl);
        Assert.Equal([0, 3], run.Plan.MoreAD.Take(2));
        Assert.Equal("GET /Byte/class/moved/OpenInfo.php HTTP/1.1", Assert.Single(target.Requests));
    }

    [Fact]
    public void A_character_set_this_runtime_does_not_support_is_read_as_utf8()
    {
        // The body is plain ASCII, so reading it as UTF-8 gives the same digits; the unknown name
        // must not turn the answer into an error.
        using var server = new LoopbackServer("0-4", contentType: "text/plain; charset=utf-7");
        using var run = Fetch(server.BaseUrl);
        Assert.Contains(PlanManager.ServerAnswerLine + "0-4", run.Host.Log.Lines);
        Assert.Equal([0, 4], run.Plan.MoreAD.Take(2));
    }

    [Fact]
    public void A_hostile_body_reaches_the_log_as_one_short_escaped_line()
    {
        // The first two pieces are valid and still count; the third starts with an escape
        // character and stops the parse.
        using var server = new LoopbackServer("0-1-\u001b[2J\r\nWeb=forged" + new string('x', 5000));
        using var run = Fetch(server.BaseUrl);
        var line = Assert.Single(run.Host.Log.Lines, l => l.StartsWith(PlanManager.ServerAnswerLine));
        // The expected text is a verbatim string: the log must hold a backslash and letters where
        // the body had control characters, so the body can't start a log line of its own.
        Assert.StartsWith(PlanManager.ServerAnswerLine + @"0-1-\u001b[2J\r\nWeb=forged", line);
        Assert.DoesNotContain(line, char.IsControl);
        Assert.InRange(line.Length, 1, PlanManager.ServerAnswerLine.Length + LogText.MostShown + 40);
        Assert.Equal([0, 1], run.Plan.MoreAD.Take(2));
    }

    /// <summary>Marks the first entries, so an entry the answer leaves alone can be seen to keep its value.</summary>
    static void Preset(PlanManager plan)
    {
        // Only four entries are marked, which is why the tests using this compare just Take(4).
        for (var i = 0; i < 4; i++) plan.MoreAD[i] = 7;
    }
}
