/*
 * Drives the shared WWWManager with scripted replies and a hand-moved clock, and checks what the
 * callback receives, what is sent and what is logged. The constructor overrides NetworkSetting
 * with a known key, and Over puts a transport and the clock into the manager before a test calls
 * Request. Replies reach the callback while frames are stepped, so a test sends, releases a held
 * reply or advances the clock if it needs to, steps frames and then asserts. One test uses a
 * loopback server instead of Over. Dispose puts the static network settings back.
 */
using Brightvale.Engine.Storage;
using Brightvale.Framework.Web;

namespace Brightvale.Tests.Framework.Web;

public class WWWManagerTests : FrameworkTestWorld
{
    private const string Server = "http://game.test/api/GameClient";
    /// <summary>
    /// Field initialisers run before the constructors, so this holds the static default as it was
    /// before the test could change it; Dispose writes it back.
    /// </summary>
    private readonly string _defaultBefore = NetworkSetting.DefaultGameServer;
    /// <summary>
    /// The manager measures elapsed time and time-outs on this clock, so stepping frames alone
    /// brings no time-out nearer.
    /// </summary>
    private readonly ManualTimeProvider _clock = new();

    /// <summary>
    /// The key is a recognisable text because the first test looks for it twice: it must be in the
    /// request body and must not be in the log.
    /// </summary>
    public WWWManagerTests() => NetworkSetting.Override(new NetworkSetting { ScrectKey = "key-from-setting" });

    public override void Dispose()
    {
        NetworkSetting.DefaultGameServer = _defaultBefore;
        NetworkSetting.Override(null);
        base.Dispose();
    }

    /// <summary>The manager on the scripted network and the manual clock.</summary>
    private WWWManager Over(ScriptedTransport inTransport)
    {
        // The manager is shared rather than built here, so the transport and the clock have to be
        // in place before the request is sent.
        var manager = WWWManager.Instance!;
        manager.Transport = inTransport;
        manager.Clock = _clock;
        return manager;
    }

    [Fact]
    public void ASuccessfulReplyReachesTheCallbackAndTheBodyIsNotLogged()
    {
        // Data is JSON text inside JSON, hence the double escaping: one parse gives the string
        // {"Gold":5}, not an object. The held reply stays back until Release, which lets the test
        // look at the waiting state.
        var transport = ScriptedTransport.Answering(_ => (200, "{\"Error\":{\"IsError\":false,\"ResponseCode\":200},\"Data\":\"{\\\"Gold\\\":5}\",\"ServerElapsedMs\":3}"), held: true);
        var manager = Over(transport);
        manager.UserId = "player-1";
        var order = new List<string>();
        manager.RegisterBeforeRequest(() => order.Add("before"));
        manager.RegisterAfterResponse(() => order.Add("after"));
        WWWResponseData? reply = null;
        manager.Request(Server, "Player.Load", "{\"Id\":1}", r =>
        {
            reply = r;
            // Reads the flag from inside the callback, to pin that it is still up at that moment.
            order.Add("callback waiting=" + manager.IsWaitingRequest);
        });
        Frames(3);
        Assert.True(manager.IsWaitingRequest); // frame after frame until the server answers
        Assert.Null(reply);
        // The clock moves before the release, so the logged duration is exactly 1500 ms, however
        // long the test really takes.
        _clock.Advance(TimeSpan.FromMilliseconds(1500));
        transport.Release();
        Frames(1);

        Assert.False(reply!.Error!.IsError);
        Assert.Equal("{\"Gold\":5}", reply.Data);
        Assert.Equal(3, reply.ServerElapsedMs);
        // The after-response hook runs after the callback, and the waiting flag is down by the
        // time the frame has ended.
        Assert.Equal(["before", "callback waiting=True", "after"], order);
        Assert.False(manager.IsWaitingRequest);

        var sent = transport.Received.Single();
        Assert.Equal(("POST", Server, "application/json;charset=utf-8", "no-cache"), (sent.Method, sent.Url, sent.ContentType, sent.CacheControl));
        // The body is parsed back to compare its values; its text is checked just for the leading
        // key.
        var body = JsonUtility.FromJson<WWWRequestData>(sent.Body)!;
        Assert.Equal(("{\"Id\":1}", "Player.Load", "key-from-setting", "player-1"), (body.Data, body.Route, body.ScrectKey, body.UserId));
        Assert.StartsWith("{\"Data\":", sent.Body); // keys in their fixed order
        Assert.True(LogLines.Contains("[Player.Load]Response[1500 ms]"));
        // The log names the route and the duration, but must hold neither the key that was sent
        // nor the content of the reply.
        Assert.False(LogLines.Contains("key-from-setting"));
        Assert.False(LogLines.Contains("Gold"));
    }

    [Fact]
    public void ASecondRequestWhileOneIsWaitingIsRefused()
    {
        // Holding the first reply keeps the manager busy, so the second call is certain to meet a
        // waiting request.
        var transport = ScriptedTransport.Answering(_ => (200, "{\"Data\":\"ok\"}"), held: true);
        var manager = Over(transport);
        var calls = new List<string>();
        manager.Request(Server, "A", "{}", r => calls.Add("first:" + r.Data));
        manager.Request(Server, "B", "{}", _ => calls.Add("second"));
        // The message is matched letter for letter, so this text has to change together with the
        // manager's.
        Assert.True(LogLines.Contains("One reqeust waitting , can't send request now!"));
        transport.Release();
        // Five frames would give a queued second request time to go out; one callback and one
        // received request show that it was dropped, not postponed.
        Frames(5);
        Assert.Equal(["first:ok"], calls);
        Assert.Single(transport.Received);
    }

    [Fact]
    public void AReplyWithoutAnErrorRecordGetsACleanOne()
    {
        WWWResponseData? reply = null;
        Over(ScriptedTransport.Answering(_ => (200, "{\"Data\":\"x\"}"))).Request(Server, "R", "{}", r => reply = r);
        Frames(1);
        // The response code of the filled-in record is 0, not the HTTP status 200: the status is
        // not copied into it.
        Assert.Equal((false, 0L, 0, ""), (reply!.Error!.IsError, reply.Error.ResponseCode, reply.Error.ServerErrorId, reply.Error.Message));
    }

    /// <summary>
    /// A status of 500 or 404 decides the outcome whatever the body holds. With status 200 an empty
    /// or unparsable body is the failure, and the record still carries 200 as its response code.
    /// </summary>
    [Theory]
    [InlineData(500, "{\"Data\":\"server says no\"}", WWWManager.HttpErrorCode, 500)]
    [InlineData(404, "", WWWManager.HttpErrorCode, 404)]
    [InlineData(200, "", WWWManager.EmptyResponseErrorCode, 200)]
    [InlineData(200, "<html>not json</html>", WWWManager.EmptyResponseErrorCode, 200)]
    public void FailuresCarryTheClientsOwnNumbers(int status, string body, int expectedId, long expectedCode)
    {
        WWWResponseData? reply = null;
        Over(ScriptedTransport.Answering(_ => (status, body))).Request(Server, "R", "{}", r => reply = r);
        Frames(1);
        Assert.True(reply!.Error!.IsError);
        Assert.Equal(expectedId, reply.Error.ServerErrorId);
        Assert.Equal(expectedCode, reply.Error.ResponseCode);
        // The body's own Data is dropped on failure: the first row sends "server says no", yet the
        // callback gets an empty string and the log stays without it.
        Assert.Equal("", reply.Data);
        Assert.False(LogLines.Contains("server says no"));
        // The two HTTP rows also put the status into the message and log the record in its
        // ToString form, such as RequestCode[500]ServerError[90001].
        if (expectedId == WWWManager.HttpErrorCode)
        {
            Assert.Contains(status.ToString(), reply.Error.Message);
            Assert.True(LogLines.Contains("WebRequest Error:\n[Error]RequestCode[" + status + "]ServerError[90001]:"));
        }
    }

    [Fact]
    public void NoServerIsAConnectionFailure()
    {
        WWWResponseData? reply = null;
        Over(ScriptedTransport.Refusing()).Request(Server, "R", "{}", r => reply = r);
        Frames(1);
        Assert.True(reply!.Error!.IsError);
        Assert.Equal(WWWManager.NetworkErrorCode, reply.Error.ServerErrorId);
        Assert.NotEmpty(reply.Error.Message);
        // The log shows the number behind NetworkErrorCode, which sets a refused connection apart
        // from the 90001 of an HTTP error.
        Assert.True(LogLines.Contains("ServerError[90000]"));
    }

    [Fact]
    public void AServerThatNeverAnswersTimesOutAfterThirtySeconds()
    {
        var manager = Over(ScriptedTransport.Silent());
        WWWResponseData? reply = null;
        manager.Request(Server, "R", "{}", r => reply = r);
        // One tick short of the limit. The ten frames that follow don't move this clock, so the
        // request must still be waiting.
        _clock.Advance(TimeSpan.FromSeconds(WWWManager.TimeOutSeconds) - TimeSpan.FromTicks(1));
        Frames(10);
        Assert.Null(reply);
        Assert.True(manager.IsWaitingRequest);

        // This tick makes the time-out due and fires it inside Advance; the callback then gets its
        // reply in the next frame.
        _clock.Advance(TimeSpan.FromTicks(1));
        Frames(1);
        Assert.Equal((true, WWWManager.NetworkErrorCode, "Request timeout after 30 seconds"), (reply!.Error!.IsError, reply.Error.ServerErrorId, reply.Error.Message));
        Assert.False(manager.IsWaitingRequest);
        // A timer left armed after the request is over would be counted here.
        Assert.Equal(0, _clock.PendingTimers);
    }

    [Fact]
    public void AnIndexOutsideTheListSendsToTheDefaultServer()
    {
        var transport = ScriptedTransport.Answering(_ => (200, "{\"Data\":\"default\"}"));
        NetworkSetting.DefaultGameServer = "http://default.test/api/GameClient";
        // The constructor's setting names no server list, so index 3 finds no entry and
        // CurrentGameServer falls back to the default.
        NetworkSetting.Instance.GameServerIndex = 3;
        Assert.Equal(NetworkSetting.DefaultGameServer, NetworkSetting.Instance.CurrentGameServer());
        WWWResponseData? reply = null;
        // This overload takes no address and sends to the current game server.
        Over(transport).Request("R", "{}", r => reply = r);
        Frames(1);
        Assert.Equal("default", reply!.Data);
        Assert.Equal("http://default.test/api/GameClient", transport.Received.Single().Url);

        // With a list in place, indexes count from zero, so 1 gives the second entry.
        NetworkSetting.Instance.GameServers = ["http://a.example/api", "http://b.example/api"];
        Assert.Equal("http://b.example/api", NetworkSetting.Instance.GetGameServer(1));
    }

    [Fact]
    public void AFailingCallbackDoesNotLeaveTheClientStuck()
    {
        var manager = Over(ScriptedTransport.Answering(_ => (200, "{\"Data\":\"x\"}"), held: true));
        var done = false;
        manager.Request(Server, "R", "{}", _ =>
        {
            done = true;
            throw new InvalidOperationException("caller bug");
        });
        ((ScriptedTransport)manager.Transport).Release();
        Frames(2);
        // Proves that the callback ran and threw; without it, the lowered flag could not be
        // credited to recovery from the exception.
        Assert.True(done);
        Assert.False(manager.IsWaitingRequest);
    }

    [Fact]
    public void TheMachinesNetworkCarriesTheRequest()
    {
        // The one request over a real socket, to a loopback server: the headers as they go on the wire.
        using var server = new LoopbackServer(_ => (200, "{\"Data\":\"wire\"}"));
        // Over is not called, so the test puts in no scripted transport or manual clock.
        var manager = WWWManager.Instance!;
        WWWResponseData? reply = null;
        manager.Request(server.Url, "R", "{\"Id\":2}", r => reply = r);
        var deadline = Environment.TickCount64 + 60_000; // only a guard against a hang: the outcome never depends on it
        while (reply is null && Environment.TickCount64 < deadline)
        {
            // The callback arrives through stepped frames, so the loop has to keep stepping; the
            // short sleep leaves time for the socket work.
            World.Step();
            Thread.Sleep(1);
        }
        // If the deadline passed, reply is still null and this fails as a plain mismatch instead
        // of a null dereference.
        Assert.Equal("wire", reply?.Data);
        var (body, contentType, cache, method) = server.Received.Single();
        Assert.Equal(("POST", "application/json;charset=utf-8", "no-cache"), (method, contentType, cache));
        Assert.Equal("{\"Id\":2}", JsonUtility.FromJson<WWWRequestData>(body)!.Data);
    }

    [Fact]
    public void ErrorTexts()
    {
        // The "[Error]" prefix depends on IsError; a new record prints zeros, an empty message and
        // no prefix.
        Assert.Equal("[Error]RequestCode[500]ServerError[90001]:boom", new WWWError { IsError = true, ResponseCode = 500, ServerErrorId = 90001, Message = "boom" }.ToString());
        Assert.Equal("RequestCode[0]ServerError[0]:", new WWWError().ToString());
    }
}
