using System.Net;
using System.Net.Sockets;
using Brightvale.Engine.Core;
using Brightvale.Online.Backend.Client;
using Brightvale.Online.Backend.Local;

namespace Brightvale.Tests.Online.Server;

/// <summary>The hosted server's trust, limits and comings and goings, through the game's client.</summary>
public sealed class ServerTrustAndLimitsTests
{
    private static int FreePort()
    {
        using var socket = new TcpListener(IPAddress.Loopback, 0);
        socket.Start();
        return ((IPEndPoint)socket.LocalEndpoint).Port;
    }

    /// <summary>The server's storage engines this machine can run.</summary>
    public static TheoryData<string> ServerKinds()
    {
        var kinds = new TheoryData<string> { BackendRig.Sqlite };
        if (TestBackendServer.PostgresConnection is not null) kinds.Add(BackendRig.Postgres);
        return kinds;
    }

    [Fact]
    public void OnlyThePinnedCertificateIsTrustedAndAServerThatIsNotThereIsUnreachable()
    {
        using var rig = new BackendRig(BackendRig.Sqlite);
        var fingerprint = rig.Server!.Fingerprint;

        var wrong = rig.Remote("W", new string('A', 64));
        Assert.NotEqual(EDependencyStatus.Available, BackendFixture.Wait(wrong.CheckAndFixDependenciesAsync()));
        Assert.Equal(EBackendFileProblem.Untrusted, wrong.StartProblem?.Kind);
        // the pin as the server prints it (pairs joined by ':'), in any case, is the right one
        var right = rig.Remote("R", fingerprint.ToLowerInvariant());
        Assert.Equal(EDependencyStatus.Available, BackendFixture.Wait(right.CheckAndFixDependenciesAsync()));
        Assert.Null(right.StartProblem);

        var away = rig.Remote("X", fingerprint, new Uri($"https://127.0.0.1:{FreePort()}/"));
        Assert.NotEqual(EDependencyStatus.Available, BackendFixture.Wait(away.CheckAndFixDependenciesAsync()));
        Assert.Equal(EBackendFileProblem.Unreachable, away.StartProblem?.Kind);
    }

    [Fact]
    public void AnOversizedBodyAndTooManyRequestsAreRefusedWithAReasonAndTheServerGoesOn()
    {
        using var rig = new BackendRig(BackendRig.Sqlite, o =>
        {
            o.MaxBodyBytes = 64 * 1024;
            o.RequestsPerMinute = 40;
        });
        var client = rig.Open("A");
        var uid = BackendFixture.Wait(client.Auth.CreateUserWithEmailAndPasswordAsync("a@example.org", "secret-pass")).UserId;
        var save = client.Database.GetReference("Players/" + uid);
        Assert.Contains("at most", BackendFixture.Fault(save.SetValueAsync(new string('x', 70 * 1024))));
        BackendFixture.Wait(save.SetValueAsync(new string('x', 60 * 1024))); // under the limit
        Assert.Equal(60 * 1024, BackendFixture.Wait(save.GetValueAsync()).ValueText!.Length);

        string? refusal = null;
        for (var i = 0; i < 60 && refusal is null; i++)
        {
            var read = save.GetValueAsync();
            try { BackendFixture.Wait(read); }
            catch (AggregateException e) when (e.InnerException is BackendException b) { refusal = b.Message; }
        }
        Assert.Contains("Too many requests", refusal);
        // another account has its own allowance
        var other = rig.Open("B");
        var ub = BackendFixture.Wait(other.Auth.CreateUserWithEmailAndPasswordAsync("b@example.org", "secret-pass")).UserId;
        BackendFixture.Wait(other.Database.GetReference("Players/" + ub).SetValueAsync("fine"));
    }

    /// <summary>Reads by each client in turn until one is refused; how many went through.</summary>
    private static int ReadUntilRefused(params IBackendClient[] clients)
    {
        for (var n = 0; n < 200; n++)
        {
            var client = clients[n % clients.Length];
            var read = client.Database.GetReference("Players/" + client.Auth.CurrentUser!.UserId).GetValueAsync();
            try { BackendFixture.Wait(read); }
            catch (AggregateException e) when (e.InnerException is BackendException b && b.Message.Contains("Too many requests", StringComparison.Ordinal)) { return n; }
        }
        return -1;
    }

    [Fact]
    public void AnAccountHasOneAllowanceOnAllItsDevicesAndMadeUpTokensShareTheAddress()
    {
        const int limit = 20;
        using var rig = new BackendRig(BackendRig.Sqlite, o =>
        {
            o.RequestsPerMinute = limit;
            o.RateWindow = TimeSpan.FromHours(1); // never rolls over mid-test
        });
        var phone = rig.Open("Phone");
        var tablet = rig.Open("Tablet");
        var other = rig.Open("Other");
        BackendFixture.Wait(phone.Auth.CreateUserWithEmailAndPasswordAsync("a@example.org", "secret-pass"));
        BackendFixture.Wait(tablet.Auth.SignInWithEmailAndPasswordAsync("a@example.org", "secret-pass"));
        BackendFixture.Wait(other.Auth.CreateUserWithEmailAndPasswordAsync("b@example.org", "secret-pass"));

        // two sessions of one account draw on one allowance: the second device is refused as well
        var served = ReadUntilRefused(phone, tablet);
        Assert.InRange(served, limit / 2, limit);
        Assert.Equal(0, ReadUntilRefused(tablet));
        Assert.Equal(0, ReadUntilRefused(phone));
        // another account still has its own
        Assert.InRange(ReadUntilRefused(other), limit - 1, limit);

        // signed out, a token no session has counts against the address, however often it changes
        using var http = new HttpClient(new HttpClientHandler { ServerCertificateCustomValidationCallback = (_, _, _, _) => true })
        {
            BaseAddress = rig.Server!.Address,
        };
        var statuses = new List<HttpStatusCode>();
        for (var i = 0; i < 2 * limit; i++)
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, "v1/config");
            request.Headers.Authorization = new System.Net.Http.Headers.AuthenticationHeaderValue("Bearer", "made-up-" + i);
            using var reply = http.Send(request);
            statuses.Add(reply.StatusCode);
        }
        Assert.Contains(HttpStatusCode.TooManyRequests, statuses);
        Assert.True(statuses.Count(s => s == HttpStatusCode.OK) <= limit);
    }

    [Fact]
    public void AFullFriendListRefusesAnotherRequestWithItsOwnKindOfRefusal()
    {
        using var rig = new BackendRig(BackendRig.Sqlite, o => o.FriendLimits = new Dictionary<int, int> { [1] = 1, [2] = 2 });
        var a = rig.Open("A");
        var b = rig.Open("B");
        var c = rig.Open("C");
        var ua = BackendFixture.Wait(a.Auth.CreateUserWithEmailAndPasswordAsync("a@example.org", "secret-pass")).UserId;
        var ub = BackendFixture.Wait(b.Auth.CreateUserWithEmailAndPasswordAsync("b@example.org", "secret-pass")).UserId;
        var uc = BackendFixture.Wait(c.Auth.CreateUserWithEmailAndPasswordAsync("c@example.org", "secret-pass")).UserId;
        string Link(string uid, bool sender, bool accepted) =>
            $$"""{"BindUid":"{{uid}}","IsSender":{{(sender ? "true" : "false")}},"Accepted":{{(accepted ? "true" : "false")}}}""";
        // A (rank 1: one friend) asks C, and C accepts in A's list
        BackendFixture.Wait(a.Database.GetReference($"FriendStates/{ua}/{uc}").SetRawJsonValueAsync(Link(uc, true, false)));
        BackendFixture.Wait(c.Database.GetReference($"FriendStates/{ua}/{uc}").SetRawJsonValueAsync(Link(uc, false, true)));
        // B's request into A's full list is refused as a full list, so the game can say so
        var refused = Assert.ThrowsAny<AggregateException>(() => BackendFixture.Wait(b.Database.GetReference($"FriendStates/{ua}/{ub}").SetRawJsonValueAsync(Link(ub, false, false))));
        var e = Assert.IsType<BackendException>(refused.InnerException);
        Assert.Equal(BackendException.CodeFriendLimit, e.Code);
        // a rank-2 card allows a second friend
        BackendFixture.Wait(a.Database.GetReference("FriendInfos/" + ua).SetRawJsonValueAsync($$"""{"BindUid":"{{ua}}","PlayerRank":2}"""));
        BackendFixture.Wait(b.Database.GetReference($"FriendStates/{ua}/{ub}").SetRawJsonValueAsync(Link(ub, false, false)));
        // visiting: only C, the friend, may leave its card in A's visits
        BackendFixture.Wait(c.Database.GetReference($"FriendVisits/{ua}/{uc}").SetRawJsonValueAsync($$"""{"BindUid":"{{uc}}"}"""));
        Assert.Contains("friend", BackendFixture.Fault(b.Database.GetReference($"FriendVisits/{ua}/{ub}").SetRawJsonValueAsync($$"""{"BindUid":"{{ub}}"}""")));
    }

    [Theory]
    [MemberData(nameof(ServerKinds))]
    public void AcceptancesAtOnceCannotAllFillTheLastPlace(string kind)
    {
        using var rig = new BackendRig(kind, o => o.FriendLimits = new Dictionary<int, int> { [1] = 1 });
        var a = rig.Open("A");
        var uid = BackendFixture.Wait(a.Auth.CreateUserWithEmailAndPasswordAsync("a@example.org", "secret-pass")).UserId;
        var others = Enumerable.Range(0, 6).Select(i => rig.Open("O" + i)).ToList();
        var ids = others.Select((o, i) => BackendFixture.Wait(o.Auth.CreateUserWithEmailAndPasswordAsync($"o{i}@example.org", "secret-pass")).UserId).ToList();
        // A asked them all; they all accept at the same moment, and A's list holds one friend
        BackendFixture.Wait(a.Database.RootReference.UpdateChildrenAsync(ids.ToDictionary(id => $"FriendStates/{uid}/{id}",
            id => (string?)$$"""{"BindUid":"{{id}}","IsSender":true,"Accepted":false}""")));
        var accepts = others.Select((o, i) => o.Database.GetReference($"FriendStates/{uid}/{ids[i]}")
            .SetRawJsonValueAsync($$"""{"BindUid":"{{ids[i]}}","IsSender":false,"Accepted":true}""")).ToArray();
        foreach (var t in accepts) ((IAsyncResult)t).AsyncWaitHandle.WaitOne(TimeSpan.FromSeconds(60));
        Assert.Equal(1, accepts.Count(t => t.IsCompletedSuccessfully));
        Assert.All(accepts.Where(t => t.IsFaulted), t => Assert.Equal(BackendException.CodeFriendLimit, ((BackendException)t.Exception!.InnerException!).Code));
    }

    [Fact]
    public void WhenTheServerReturnsListenersReportWhatChangedMeanwhileWritesWhileAwayFailAndTheLogTellsTheWaitOnce()
    {
        using var rig = new BackendRig(BackendRig.Sqlite);
        var a = rig.Open("A");
        var b = rig.Open("B");
        var ua = BackendFixture.Wait(a.Auth.CreateUserWithEmailAndPasswordAsync("a@example.org", "secret-pass")).UserId;
        var ub = BackendFixture.Wait(b.Auth.CreateUserWithEmailAndPasswordAsync("b@example.org", "secret-pass")).UserId;
        // friends (A's own list says so), so B may visit
        BackendFixture.Wait(a.Database.GetReference($"FriendStates/{ua}/{ub}").SetRawJsonValueAsync($$"""{"BindUid":"{{ub}}","IsSender":true,"Accepted":true}"""));
        var visits = a.Database.GetReference("FriendVisits/" + ua);
        var heard = new List<string>();
        visits.ChildAdded += (_, e) => heard.Add("added " + e.Snapshot.Key);
        visits.ChildChanged += (_, e) => heard.Add("changed " + e.Snapshot.Key);
        var card = $$"""{"PlayerName":"B","BindUid":"{{ub}}","_strLastPlayUtcTime":"2026/12/29 01:00:00"}""";
        BackendFixture.Wait(b.Database.GetReference($"FriendVisits/{ua}/{ub}").SetRawJsonValueAsync(card));
        rig.PumpUntil(() => heard.Count == 1);

        var log = new Log.MemorySink();
        Log.AddSink(log);
        try
        {
            var port = rig.Server!.Port;
            rig.Server.Stop();
            // nothing is queued: a save while the server is away fails, and says so
            Assert.Contains("cannot be reached", BackendFixture.Fault(a.Database.GetReference("Players/" + ua).SetValueAsync("offline save")));
            Assert.Contains("cannot be reached", BackendFixture.Fault(a.Database.GetReference("Players/" + ua).GetValueAsync()));

            // the listener keeps trying; something on the port that is not the server hangs up on each try
            var tries = 0;
            using (var stranger = new TcpListener(IPAddress.Loopback, port))
            {
                stranger.Start();
                rig.PumpUntil(() =>
                {
                    while (stranger.Pending()) using (stranger.AcceptTcpClient()) tries++;
                    return tries >= 4;
                });
            }
            rig.Server.Start(port);
            BackendFixture.Wait(b.Database.GetReference($"FriendVisits/{ua}/{ub}").SetRawJsonValueAsync(card.Replace("01:00", "02:00", StringComparison.Ordinal)));
            rig.PumpUntil(() => heard.Count == 2); // heard only after the stream is back, so after its line
            Assert.Equal(["added " + ub, "changed " + ub], heard);
            // one line when the wait starts and one when it ends, however many tries lay between
            var lines = log.Lines.Where(l => l.Line.Contains($"/FriendVisits/{ua} ", StringComparison.Ordinal)).ToList();
            Assert.Equal(2, lines.Count);
            Assert.Equal(LogLevel.Warning, lines[0].Level);
            Assert.Matches(@"again, after ([4-9]|\d\d+) failed attempts", lines[1].Line);
        }
        finally { Log.RemoveSink(log); }
        BackendFixture.Wait(a.Database.GetReference("Players/" + ua).SetValueAsync("online again"));
    }
}
