/*
 * Checks the online probe, the clock adjustment, the version check and the offline dialog of the
 * network manager. The device clock is fixed at one moment, so a moved game clock shows up as an
 * exact difference. Most tests put a scripted transport into the current settings and then call
 * the manager; the certificate tests instead go through real loopback servers over TLS. Time-outs
 * and the hold after them run on NetClock, which a test moves by hand, while Frames lets callbacks
 * arrive. Results are read from the returned time, DateTimeHelper, the log lines and the recorded
 * dialogs and calls.
 */
using System.Globalization;
using System.Security.Cryptography.X509Certificates;
using Brightvale.Engine.Core;
using Brightvale.Framework.Clock;
using Brightvale.Online.Backend;
using Brightvale.Online.Backend.Local;
using Brightvale.Online.Network;
using Brightvale.Tests.Framework.Web;

namespace Brightvale.Tests.Online.Network;

public sealed class NetworkCheckManagerTests : OnlineTestWorld
{
    /// <summary>
    /// The moment the device clock shows in each test; the expected times and offsets below are
    /// worked out from it.
    /// </summary>
    private static readonly DateTime Device = new(2031, 5, 6, 7, 8, 9, DateTimeKind.Utc);
    /// <summary>
    /// Application.version is static and the store page test overwrites it, so the value found at
    /// the start is put back on disposal.
    /// </summary>
    private readonly string _version = Application.version;

    public NetworkCheckManagerTests() => SystemClock.SetOverride(() => Device);

    public override void Dispose()
    {
        Application.version = _version;
        base.Dispose();
    }

    private static NetworkCheckManager Net => NetworkCheckManager.Instance!;

    /// <summary>
    /// About two and a half years after Device, so a clock that took it over cannot be mistaken for
    /// the device clock.
    /// </summary>
    private const string ServerDate = "Tue, 15 Nov 2033 08:12:31 GMT";

    /// <summary>
    /// Replaces the transport in the settings now in force, so a test can change the network's
    /// behaviour between two calls.
    /// </summary>
    private static void Answer(ScriptedTransport transport) => NetworkSettings.Current.Transport = transport;

    /// <summary>
    /// 298 is the highest status taken as an answer here; 299 is among the failures of the next
    /// theory.
    /// </summary>
    [Theory]
    [InlineData(200, "<html>hello</html>")]
    [InlineData(204, "")]       // an empty body still counts
    [InlineData(298, "moved")]
    public void AnAnswerWithADateIsOnlineAndSetsTheClock(int status, string body)
    {
        var transport = ScriptedTransport.Replying(status, body, ServerDate);
        Answer(transport);
        var server_utc = new DateTime(2033, 11, 15, 8, 12, 31);

        Assert.True(Net.IsInternetEnable(false, out var seen));
        Assert.Equal(server_utc, seen);
        Assert.Equal(Device, DateTimeHelper.UtcNow); // not adjusted when not asked

        Assert.True(Net.IsInternetEnable(true, out _));
        Assert.Equal(server_utc, DateTimeHelper.UtcNow);
        Assert.Equal(server_utc - Device, DateTimeHelper.ServerDiff);
        Assert.True(LogLines.Contains("UtcTime Internet:2033/11/15 08:12:31 , Local:"));

        // The page text comes back 80 characters long whatever the body: 18 characters, 5 or none.
        var time = Device;
        var html = Net.GetHtmlFromUri("https://other.test/page", ref time);
        Assert.Equal(80, html.Length);
        Assert.StartsWith(body, html);
        // One request for each call: the two probes go to the probe page, the last to the address
        // it was given.
        Assert.Equal(Enumerable.Repeat("GET " + ProbePage, 2).Append("GET https://other.test/page"), transport.Received.Select(r => r.Method + " " + r.Url));
    }

    /// <summary>
    /// The date must be in the HTTP form. The ISO text names a valid moment and is refused all the
    /// same, although its status is 200.
    /// </summary>
    [Theory]
    [InlineData(500, "Tue, 15 Nov 2033 08:12:31 GMT")]
    [InlineData(404, "Tue, 15 Nov 2033 08:12:31 GMT")]
    [InlineData(299, "Tue, 15 Nov 2033 08:12:31 GMT")]
    [InlineData(200, "yesterday, around noon")]
    [InlineData(200, "2033-11-15T08:12:31Z")]
    public void AFailureOrAnUnreadableDateIsOfflineAndLeavesTheClock(int status, string date)
    {
        var transport = ScriptedTransport.Replying(status, "<html>hello</html>", date);
        Answer(transport);
        Assert.False(Net.IsInternetEnable(true, out var seen));
        Assert.Equal(Device, seen); // the game clock's own time
        Assert.Equal(TimeSpan.Zero, DateTimeHelper.ServerDiff);
        // A single request shows that a failed probe is not tried again within the call.
        Assert.Single(transport.Received);
    }

    /// <summary>
    /// Being online depends on the status, not on the date: without a Date header there is no
    /// server time to take, so the clock stays as it was.
    /// </summary>
    [Fact]
    public void AReplyWithoutADateIsOnlineOnTheGameClock()
    {
        Answer(ScriptedTransport.Replying(200, "<html>hello</html>"));
        Assert.True(Net.IsInternetEnable(true, out var seen));
        Assert.Equal(Device, seen);
    }

    // Made once: the TLS server of every loopback probe below, pinned by the probe's settings.
    private static readonly X509Certificate2 Pinned = CannedHttpServer.MakeCertificate("probe.test");

    /// <summary>
    /// More than four decades after Device, so a date taken from a forged reply would be plain to
    /// see in the clock.
    /// </summary>
    private const string FarFuture = "Sun, 03 Mar 2075 10:00:00 GMT";

    /// <summary>Probes this server over the machine's network, the pin written as people copy it (lower case, colons).</summary>
    private static void ProbeOver(string inUrl, string? inPin = null)
    {
        // Turns the 32 bytes of the fingerprint into pairs such as "0a:ff", whereas Fingerprint
        // itself gives upper case without separators. An empty inPin is kept as it is, since the
        // default replaces null alone.
        var pin = inPin ?? string.Join(":", Convert.FromHexString(CannedHttpServer.Fingerprint(Pinned)).Select(b => b.ToString("x2", CultureInfo.InvariantCulture)));
        // a time-out no busy machine reaches: every answer below comes well before it
        NetworkSettings.Current = new NetworkSettings { ProbeUrl = inUrl, ProbeCertificateSha256 = pin, ProbeTimeout = TimeSpan.FromMinutes(2) };
    }

    /// <summary>
    /// A null serverTime means the probe must answer offline and leave the clock at Device. The
    /// last date lacks its seconds, which is enough to refuse it.
    /// </summary>
    [Theory]
    [InlineData(204, ServerDate, "", "2033/11/15 08:12:31")]       // no body: still online
    [InlineData(298, ServerDate, "moved", "2033/11/15 08:12:31")]
    [InlineData(200, FarFuture, "hello", "2075/03/03 10:00:00")]   // decades off: the server's time all the same
    [InlineData(200, "Fri, 31 Dec 1999 23:59:59 GMT", "hello", "1999/12/31 23:59:59")]
    [InlineData(299, ServerDate, "hello", null)]
    [InlineData(404, ServerDate, "hello", null)]
    [InlineData(200, "Tue, 15 Nov 2033 08:12 GMT", "hello", null)] // a date that does not read
    public void ThePinnedProbeHostOverTlsSetsTheClockWhenItAnswersWell(int status, string date, string body, string? serverTime)
    {
        using var server = new CannedHttpServer(CannedHttpServer.Reply(status, date, body), Pinned);
        ProbeOver(server.Url);
        Assert.Equal(serverTime is not null, Net.IsInternetEnable(true, out var seen));
        Assert.Equal(serverTime ?? Shown(Device), Shown(seen));
        Assert.Equal(serverTime ?? Shown(Device), Shown(DateTimeHelper.UtcNow));
        // The server was asked in the refused cases too, so it is the status or the date that made
        // them offline and not a failed connection.
        Assert.Equal(1, server.Requests);
    }

    /// <summary>
    /// Each forged reply carries status 200 and a readable date, or for the redirect leads to one,
    /// so the probe has to turn it down for where it came from.
    /// </summary>
    [Theory]
    [InlineData("plain address")]     // the probe page set to plain HTTP: not even asked
    [InlineData("plain reply")]       // an https address answered in plain text
    [InlineData("other certificate")] // a portal with a certificate of its own
    [InlineData("no pin")]            // a self-signed certificate the system does not trust
    [InlineData("redirect")]          // a portal's redirect to a page that would answer
    public void AReplyNotFromThePinnedHostOverTlsIsOfflineAndLeavesTheClock(string forgery)
    {
        // Holds the pinned certificate and a good reply: a probe that followed the redirect would
        // come out online with the FarFuture time.
        using var target = new CannedHttpServer(CannedHttpServer.Reply(200, FarFuture), Pinned);
        // The plain reply is written at once because a TLS client opens with a handshake, and a
        // server waiting for the blank line that ends an HTTP request would leave it hanging.
        using var portal = forgery switch
        {
            "plain address" => new CannedHttpServer(CannedHttpServer.Reply(200, FarFuture)),
            "plain reply" => new CannedHttpServer(CannedHttpServer.Reply(200, FarFuture), atOnce: true),
            "other certificate" => new CannedHttpServer(CannedHttpServer.Reply(200, FarFuture), CannedHttpServer.MakeCertificate("portal.test")),
            "no pin" => new CannedHttpServer(CannedHttpServer.Reply(200, FarFuture), Pinned),
            _ => new CannedHttpServer(CannedHttpServer.Reply(302, FarFuture, "", location: target.Url), Pinned),
        };
        // The plain server's own Url begins with http, so that case needs HttpsUrl to make the
        // client try TLS. The empty pin leaves the decision to the system's trust.
        ProbeOver(forgery == "plain reply" ? portal.HttpsUrl : portal.Url, forgery == "no pin" ? "" : null);

        Assert.False(Net.IsInternetEnable(true, out var seen));
        Assert.Equal(Shown(Device), Shown(seen));
        Assert.Equal(TimeSpan.Zero, DateTimeHelper.ServerDiff);
        Assert.Equal(0, target.Requests); // no redirect is followed
        // No request reached the plain server, so the address was refused before anything was
        // asked. The redirecting portal did get its one request, so there the 302 itself counted
        // as offline.
        if (forgery == "plain address") Assert.Equal(0, portal.Requests);
        if (forgery == "redirect") Assert.Equal(1, portal.Requests);
    }

    /// <summary>
    /// The time-out is 2 s on NetClock. At exactly 2.0 s the reply and the time-out fall due
    /// together, and the time-out wins.
    /// </summary>
    [Theory]
    [InlineData(1.9, true)]   // just in time
    [InlineData(2.0, false)]  // the time-out falls due as the reply would come
    [InlineData(2.1, false)]
    public void AProbeWaitsNoLongerThanItsTimeOut(double replySeconds, bool online)
    {
        var transport = ScriptedTransport.Replying(200, "<html>hello</html>", ServerDate, (NetClock, TimeSpan.FromSeconds(replySeconds)));
        Answer(transport);
        Assert.Equal(online, Net.IsInternetEnable(true, out _));
        Assert.Equal(online ? 0 : 1, LogLines.Count("got no answer within 2 s"));
        Assert.Equal(0, NetClock.PendingTimers); // no time-out is left running
    }

    /// <summary>
    /// A probe that ran out of time keeps later ones from asking for about ten seconds: 9.9 s on
    /// they are still held, 10.1 s on they ask again. A refused connection starts no such hold.
    /// </summary>
    [Fact]
    public void AfterATimeOutTheProbeAnswersOfflineAtOnceForTheHold()
    {
        Assert.False(Net.IsInternetEnable(true, out _)); // refused: no hold
        Assert.Equal(0, LogLines.Count("still offline"));

        // The reply would come after 5 s, well past the 2 s time-out, so this probe starts the
        // hold.
        var silent = ScriptedTransport.Replying(200, "<html>hello</html>", ServerDate, (NetClock, TimeSpan.FromSeconds(5)));
        Answer(silent);
        Assert.False(Net.IsInternetEnable(true, out _));
        Assert.Single(silent.Received);

        // Within the hold the next probes do not ask again; once it is over, they do.
        NetClock.Advance(TimeSpan.FromSeconds(9.9));
        // This transport would answer at once, so an offline result with nothing received can come
        // only from the hold.
        var answering = ScriptedTransport.Replying(200, "<html>hello</html>", ServerDate);
        Answer(answering);
        Assert.False(Net.IsInternetEnable(false, out _));
        Assert.False(Net.IsInternetEnable(false, out _));
        Assert.Empty(answering.Received);
        Assert.Equal(2, LogLines.Count("The last probe ran out of time; still offline"));
        NetClock.Advance(TimeSpan.FromSeconds(0.2));
        Assert.True(Net.IsInternetEnable(false, out _));
        Assert.Single(answering.Received);
    }

    /// <summary>
    /// Missing pieces and pieces that are not numbers read as 0, and a fourth piece is dropped. The
    /// text form pads the second and third number to two digits, so "1.2.3" shows as 1.02.03.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", 1, 2, 3, "1.02.03")]
    [InlineData("2", 2, 0, 0, "2.00.00")]
    [InlineData("a.b", 0, 0, 0, "0.00.00")]
    [InlineData("", 0, 0, 0, "0.00.00")]
    [InlineData("1.10.0.7", 1, 10, 0, "1.10.00")]
    public void VersionsReadPieceByPiece(string text, int main, int sub, int fix, string shown)
    {
        var v = new VersionData(text);
        Assert.Equal((main, sub, fix, shown), (v.Main, v.Sub, v.Fixed, v.ToString()));
        // Equality and hash code must go by the numbers, so a version read from text matches one
        // built from its parts.
        Assert.Equal(new VersionData(main, sub, fix), v);
        Assert.Equal(new VersionData(main, sub, fix).GetHashCode(), v.GetHashCode());
    }

    /// <summary>
    /// The dialog appears only when the remote version is higher. Compared as text, 1.10.0 would
    /// come before 1.9.9 and the second case would ask wrongly.
    /// </summary>
    [Theory]
    [InlineData("1.9.9", "2.0.0", true)]
    [InlineData("1.10.0", "1.9.9", false)] // numbers, not texts
    [InlineData("1.2.3", "1.2.3", false)]
    [InlineData("1.2.3", "0.0.0", false)]  // the fallbacks never ask
    [InlineData("1.2.3", "0.00.00", false)]
    public void AnOlderAppIsOfferedTheStorePage(string local, string remote, bool asks)
    {
        // The version check does nothing while offline, so the probe needs a transport that
        // answers.
        Answer(ScriptedTransport.Replying(200, "<html>hello</html>", ServerDate));
        NetworkSettings.Current.AppUrl = "https://store.example.org/brightvale";
        Application.version = local;
        Assert.True(StartBackend());
        // A second client with a session file of its own publishes the version into the same
        // database, and is closed before the check reads it.
        using (var publisher = new LocalBackendClient(new LocalBackendOptions { DatabaseFile = DatabaseFile, SessionFile = Path.Combine(Folder, "admin", "s") }))
        {
            BackendFixture.Wait(publisher.CheckAndFixDependenciesAsync());
            BackendFixture.Wait(publisher.LocalRemoteConfig.PublishAsync(FirebaseManager.KeyRcVersion, remote));
        }
        // Queued before the check, so that the dialog finds its answer waiting when it opens.
        Ui.Answers.Enqueue(true);
        Net.CheckAppVersion();
        // The line is logged whether or not a dialog follows. Waiting for it means that the empty
        // message list below is checked after the comparison and not before the remote value has
        // arrived.
        RunUntil(() => LogLines.Contains(", Remote:"));
        Assert.True(LogLines.Contains($"Local:{new VersionData(local)}, Remote:{new VersionData(remote)}"));
        if (!asks)
        {
            Assert.Empty(Ui.Messages);
            return;
        }
        var shown = Assert.Single(Ui.Messages);
        Assert.Equal(("Notice", "Msg_Dialog_NewVersion", false), (shown.Title, shown.Key, shown.WithCancel));
        Assert.Equal(new object?[] { new VersionData(remote).ToString() }, shown.Args);
        // The order matters: the store page is opened first, then the game restarts.
        Assert.Equal(["open https://store.example.org/brightvale", "restart"], Ui.Calls);
    }

    /// <summary>
    /// The backend is running and no answering transport has been set, so being offline is what
    /// stops the check before it fetches the remote config.
    /// </summary>
    [Fact]
    public void OfflineTheVersionCheckDoesNothing()
    {
        Assert.True(StartBackend());
        Net.CheckAppVersion();
        // A few frames in which a fetch started by mistake would show up in the log.
        Frames(3);
        Assert.False(LogLines.Contains("RemoteConfig get"));
        Assert.Empty(Ui.Messages);
    }

    /// <summary>
    /// The dialog is shown in all three cases, without a cancel button. A restart needs both the
    /// caller's wish and the player's OK.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void TheOfflineDialogRestartsOnlyWhenAskedAndConfirmed(bool goToFirstScene, bool ok, bool restarts)
    {
        Ui.Answers.Enqueue(ok);
        Net.ShowOfflineDialog(goToFirstScene);
        var shown = Assert.Single(Ui.Messages);
        Assert.Equal(("Error", "Msg_InternetDisable", false), (shown.Title, shown.Key, shown.WithCancel));
        Assert.Equal(restarts, Ui.Calls.Contains("restart"));
    }

    /// <summary>
    /// Measured from Device, the first reply is two days ahead, the second two days and a second
    /// behind, and the third twelve hours ahead. The first two replace the clock; the third counts
    /// as reached but falls back to the device time.
    /// </summary>
    [Theory]
    [InlineData(200, "2031/05/08 07:08:09", "2031/05/08 07:08:09", "On")]  // two days off: the service's time is taken
    [InlineData(200, "2031/05/04 07:08:08", "2031/05/04 07:08:08", "On")]  // and in the other direction
    [InlineData(200, "2031/05/06 19:08:09", "2031/05/06 07:08:09", "On")]  // within a day: back to the device clock
    [InlineData(200, "not a time", "2031/05/06 07:08:09", "Off")]
    [InlineData(503, "2031/05/08 07:08:09", "2031/05/06 07:08:09", "Off")] // a failed request is the device clock
    public void TheTimeServiceMovesTheClockOnlyWhenItIsADayOff(int status, string reply, string expected, string state)
    {
        var transport = ScriptedTransport.Replying(status, reply);
        Answer(transport);
        NetworkSettings.Current.TimeServiceUrl = "https://time.test/";
        // Starts the game clock at 10:08:09, so a path that forgot to drop the old offset would
        // not show the expected 07:08:09.
        DateTimeHelper.ServerUtcTime = Device.AddHours(3); // some earlier offset
        var done = false;
        Net.AdjustTime(() => done = true);
        Frames(1);
        Assert.True(done);
        Assert.Equal(expected, Shown(DateTimeHelper.UtcNow));
        Assert.True(LogLines.Contains($"[Net] GetNetwork[{state}] Utc:"));
        // The escaped query reads YYYY/MM/DD hh:mm:ss, the layout in which the replies above are
        // written.
        Assert.Equal("GET https://time.test/date?format=YYYY%2FMM%2FDD%20hh%3Amm%3Ass", transport.Received.Select(r => r.Method + " " + r.Url).Single());
        // A failed request logs this error, while a reply that cannot be read as a time ends in
        // the Off state without it.
        Assert.Equal(status == 503, LogLines.Contains("Try get network time , but error: "));
    }

    [Fact]
    public void APlainHttpTimeServiceIsNotAskedAndLeavesTheDeviceClock()
    {
        var transport = ScriptedTransport.Replying(200, "2031/05/09 07:08:09"); // what a forger would say
        Answer(transport);
        NetworkSettings.Current.TimeServiceUrl = "http://time.test/";
        // The old offset and the scripted reply both lead to 2031/05/09 07:08:09, so the device
        // time below rules out both: the reply was not used and the offset was dropped.
        DateTimeHelper.ServerUtcTime = Device.AddDays(3);
        var done = false;
        Net.AdjustTime(() => done = true);
        Frames(1);
        Assert.True(done);
        Assert.Empty(transport.Received);
        Assert.Equal(Shown(Device), Shown(DateTimeHelper.UtcNow));
        Assert.True(LogLines.Contains("Try get network time , but error: the time service is not an https address"));
    }

    [Fact]
    public void ATimeServiceThatNeverAnswersGivesTheDeviceClockAfterTheTimeOut()
    {
        Answer(ScriptedTransport.Silent());
        NetworkSettings.Current.TimeServiceUrl = "https://time.test";
        DateTimeHelper.ServerUtcTime = Device.AddDays(3);
        var done = false;
        Net.AdjustTime(() => done = true);
        var second = false;
        // The first adjustment is still waiting for its silent service. The second caller must get
        // its callback all the same, or it would wait for an answer that is not coming.
        Net.AdjustTime(() => second = true); // one request at a time: answered at once
        Assert.True(second);
        Assert.True(LogLines.Contains("Last time adjust still running."));
        Frames(50); // frames alone never end the wait
        NetClock.Advance(TimeSpan.FromSeconds(1.9));
        Frames(1);
        Assert.False(done);

        // 1.9 s and 0.1 s make the full 2 s, at which the wait ends; one more frame then delivers
        // the callback.
        NetClock.Advance(TimeSpan.FromSeconds(0.1));
        Frames(1);
        Assert.True(done);
        Assert.Equal(Shown(Device), Shown(DateTimeHelper.UtcNow));
        Assert.True(LogLines.Contains("Try get network time , but error: no answer in time"));
        Assert.True(LogLines.Contains("Return local utc time:2031/05/06 07:08:09"));

        // the next adjustment may run again
        Answer(ScriptedTransport.Replying(200, "2031/05/09 07:08:09"));
        done = false;
        Net.AdjustTime(() => done = true);
        Frames(1);
        Assert.True(done);
        Assert.Equal("2031/05/09 07:08:09", Shown(DateTimeHelper.UtcNow));
    }

    /// <summary>
    /// Compares times as text down to the second, with the invariant culture so that the machine's
    /// own date separators do not matter.
    /// </summary>
    private static string Shown(DateTime inTime) => inTime.ToString(DateTimeHelper.DateTimeFormat, CultureInfo.InvariantCulture);
}
