using System.Diagnostics;
using Brightvale.Engine.Core;
using Brightvale.Framework.Clock;
using Brightvale.Online.Backend;
using Brightvale.Online.Backend.Local;
using Brightvale.Online.Network;

namespace Brightvale.Tests.Online.Network;

public sealed class NetworkCheckManagerTests : OnlineTestWorld
{
    private static readonly DateTime Device = new(2031, 5, 6, 7, 8, 9, DateTimeKind.Utc);
    private readonly string _version = Application.version;

    public NetworkCheckManagerTests() => SystemClock.SetOverride(() => Device);

    public override void Dispose()
    {
        Application.version = _version;
        base.Dispose();
    }

    private static NetworkCheckManager Net => NetworkCheckManager.Instance!;

    private static void Probe(string url) => NetworkSettings.Current.ProbeUrl = url;

    [Theory]
    [InlineData(200, "<html>hello</html>")]
    [InlineData(204, "")]       // an empty body still counts
    [InlineData(298, "moved")]
    public void AnAnswerWithADateIsOnlineAndSetsTheClock(int status, string body)
    {
        using var server = new CannedHttpServer(CannedHttpServer.Reply(status, "Tue, 15 Nov 2033 08:12:31 GMT", body));
        Probe(server.Url);
        var server_utc = new DateTime(2033, 11, 15, 8, 12, 31);

        Assert.True(Net.IsInternetEnable(false, out var seen));
        Assert.Equal(server_utc, seen);
        Assert.Equal(Device, DateTimeHelper.UtcNow); // not adjusted when not asked

        Assert.True(Net.IsInternetEnable(true, out _));
        Assert.Equal(server_utc, DateTimeHelper.UtcNow);
        Assert.Equal(server_utc - Device, DateTimeHelper.ServerDiff);
        Assert.True(LogLines.Contains("UtcTime Internet:2033/11/15 08:12:31 , Local:"));

        var time = Device;
        var html = Net.GetHtmlFromUri(server.Url, ref time);
        Assert.Equal(80, html.Length);
        Assert.StartsWith(body, html);
    }

    [Theory]
    [InlineData(500, "Tue, 15 Nov 2033 08:12:31 GMT")]
    [InlineData(404, "Tue, 15 Nov 2033 08:12:31 GMT")]
    [InlineData(299, "Tue, 15 Nov 2033 08:12:31 GMT")]
    [InlineData(200, "yesterday, around noon")]
    [InlineData(200, "2033-11-15T08:12:31Z")]
    public void AFailureOrAnUnreadableDateIsOfflineAndLeavesTheClock(int status, string date)
    {
        using var server = new CannedHttpServer(CannedHttpServer.Reply(status, date));
        Probe(server.Url);
        Assert.False(Net.IsInternetEnable(true, out var seen));
        Assert.Equal(Device, seen); // the game clock's own time
        Assert.Equal(TimeSpan.Zero, DateTimeHelper.ServerDiff);
        Assert.Equal(1, server.Requests);
    }

    [Fact]
    public void AReplyWithoutADateIsOnlineOnTheGameClock()
    {
        using var server = new CannedHttpServer(CannedHttpServer.Reply(200, null));
        Probe(server.Url);
        Assert.True(Net.IsInternetEnable(true, out var seen));
        Assert.Equal(Device, seen);
    }

    [Fact]
    public void AClosedPortOrASilentServerIsOfflineWithinTheTimeOut()
    {
        var watch = Stopwatch.StartNew();
        Assert.False(Net.IsInternetEnable(true, out _)); // the closed port of the test world
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(2));

        using var silent = new CannedHttpServer(null);
        Probe(silent.Url);
        NetworkSettings.Current.ProbeTimeout = TimeSpan.FromMilliseconds(300);
        watch.Restart();
        Assert.False(Net.IsInternetEnable(true, out _));
        Assert.InRange(watch.Elapsed, TimeSpan.FromMilliseconds(250), TimeSpan.FromSeconds(2));

        // Right after a probe ran out of time, the next ones answer at once without asking again.
        watch.Restart();
        Assert.False(Net.IsInternetEnable(false, out _));
        Assert.False(Net.IsInternetEnable(false, out _));
        Assert.True(watch.Elapsed < TimeSpan.FromMilliseconds(250));
        Assert.Equal(1, silent.Requests);
    }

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
        Assert.Equal(new VersionData(main, sub, fix), v);
        Assert.Equal(new VersionData(main, sub, fix).GetHashCode(), v.GetHashCode());
    }

    [Theory]
    [InlineData("1.9.9", "2.0.0", true)]
    [InlineData("1.10.0", "1.9.9", false)] // numbers, not texts
    [InlineData("1.2.3", "1.2.3", false)]
    [InlineData("1.2.3", "0.0.0", false)]  // the fallbacks never ask
    [InlineData("1.2.3", "0.00.00", false)]
    public void AnOlderAppIsOfferedTheStorePage(string local, string remote, bool asks)
    {
        using var server = new CannedHttpServer(CannedHttpServer.Reply(200, "Tue, 15 Nov 2033 08:12:31 GMT"));
        Probe(server.Url);
        NetworkSettings.Current.AppUrl = "https://store.example.org/brightvale";
        Application.version = local;
        Assert.True(StartBackend());
        using (var publisher = new LocalBackendClient(new LocalBackendOptions { DatabaseFile = DatabaseFile, SessionFile = Path.Combine(Folder, "admin", "s") }))
        {
            BackendFixture.Wait(publisher.CheckAndFixDependenciesAsync());
            BackendFixture.Wait(publisher.LocalRemoteConfig.PublishAsync(FirebaseManager.KeyRcVersion, remote));
        }
        Ui.Answers.Enqueue(true);
        Net.CheckAppVersion();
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
        Assert.Equal(["open https://store.example.org/brightvale", "restart"], Ui.Calls);
    }

    [Fact]
    public void OfflineTheVersionCheckDoesNothing()
    {
        Assert.True(StartBackend());
        Net.CheckAppVersion();
        Frames(3);
        Assert.False(LogLines.Contains("RemoteConfig get"));
        Assert.Empty(Ui.Messages);
    }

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

    [Theory]
    [InlineData("2031/05/08 07:08:09", "2031/05/08 07:08:09")] // two days off: the service's time is taken
    [InlineData("2031/05/06 19:08:09", "2031/05/06 07:08:09")] // within a day: back to the device clock
    [InlineData("not a time", "2031/05/06 07:08:09")]
    public void TheTimeServiceMovesTheClockOnlyWhenItIsADayOff(string reply, string expected)
    {
        using var server = new CannedHttpServer(CannedHttpServer.Reply(200, null, reply));
        NetworkSettings.Current.TimeServiceUrl = server.Url;
        DateTimeHelper.ServerUtcTime = Device.AddHours(3); // some earlier offset
        var done = false;
        Net.AdjustTime(() => done = true);
        Net.AdjustTime(null); // one request at a time
        Assert.True(LogLines.Contains("Last time adjust still running."));
        RunUntil(() => done);
        Assert.Equal(expected, DateTimeHelper.UtcNow.ToString(DateTimeHelper.DateTimeFormat, System.Globalization.CultureInfo.InvariantCulture));
    }
}
