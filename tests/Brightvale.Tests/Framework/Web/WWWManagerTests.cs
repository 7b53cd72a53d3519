using System.Diagnostics;
using Brightvale.Engine.Storage;
using Brightvale.Framework.Web;

namespace Brightvale.Tests.Framework.Web;

public class WWWManagerTests : FrameworkTestWorld
{
    private readonly string _defaultBefore = NetworkSetting.DefaultGameServer;

    public WWWManagerTests() => NetworkSetting.Override(new NetworkSetting { ScrectKey = "key-from-setting" });

    public override void Dispose()
    {
        NetworkSetting.DefaultGameServer = _defaultBefore;
        NetworkSetting.Override(null);
        base.Dispose();
    }

    private static WWWManager Manager => WWWManager.Instance!;

    private void RunUntil(Func<bool> done)
    {
        var watch = Stopwatch.StartNew();
        while (!done() && watch.Elapsed < TimeSpan.FromSeconds(10))
        {
            World.Step();
            Thread.Sleep(2);
        }
        Assert.True(done(), "the request did not finish");
    }

    [Fact]
    public void ASuccessfulReplyReachesTheCallbackAndTheBodyIsNotLogged()
    {
        using var server = new LoopbackServer(_ => (200, "{\"Error\":{\"IsError\":false,\"ResponseCode\":200},\"Data\":\"{\\\"Gold\\\":5}\",\"ServerElapsedMs\":3}"));
        var manager = Manager;
        manager.UserId = "player-1";
        var order = new List<string>();
        manager.RegisterBeforeRequest(() => order.Add("before"));
        manager.RegisterAfterResponse(() => order.Add("after"));
        WWWResponseData? reply = null;
        manager.Request(server.Url, "Player.Load", "{\"Id\":1}", r =>
        {
            reply = r;
            order.Add("callback waiting=" + manager.IsWaitingRequest);
        });
        Assert.True(manager.IsWaitingRequest);
        RunUntil(() => reply is not null);

        Assert.False(reply!.Error!.IsError);
        Assert.Equal("{\"Gold\":5}", reply.Data);
        Assert.Equal(3, reply.ServerElapsedMs);
        Assert.Equal(["before", "callback waiting=True", "after"], order);
        Assert.False(manager.IsWaitingRequest);

        var (body, contentType, cache, method) = server.Received.Single();
        Assert.Equal("POST", method);
        Assert.Equal("application/json;charset=utf-8", contentType);
        Assert.Equal("no-cache", cache);
        var sent = JsonUtility.FromJson<WWWRequestData>(body)!;
        Assert.Equal(("{\"Id\":1}", "Player.Load", "key-from-setting", "player-1"), (sent.Data, sent.Route, sent.ScrectKey, sent.UserId));
        Assert.StartsWith("{\"Data\":", body); // keys in their fixed order
        Assert.True(LogLines.Contains("[Player.Load]Response["));
        Assert.False(LogLines.Contains("key-from-setting"));
        Assert.False(LogLines.Contains("Gold"));
    }

    [Fact]
    public void ASecondRequestWhileOneIsWaitingIsRefused()
    {
        using var server = new LoopbackServer(_ => (200, "{\"Data\":\"ok\"}"));
        var calls = new List<string>();
        Manager.Request(server.Url, "A", "{}", r => calls.Add("first:" + r.Data));
        Manager.Request(server.Url, "B", "{}", _ => calls.Add("second"));
        Assert.True(LogLines.Contains("One reqeust waitting , can't send request now!"));
        RunUntil(() => calls.Count > 0);
        Frames(5);
        Assert.Equal(["first:ok"], calls);
        Assert.Single(server.Received);
    }

    [Fact]
    public void AReplyWithoutAnErrorRecordGetsACleanOne()
    {
        using var server = new LoopbackServer(_ => (200, "{\"Data\":\"x\"}"));
        WWWResponseData? reply = null;
        Manager.Request(server.Url, "R", "{}", r => reply = r);
        RunUntil(() => reply is not null);
        Assert.Equal((false, 0L, 0, ""), (reply!.Error!.IsError, reply.Error.ResponseCode, reply.Error.ServerErrorId, reply.Error.Message));
    }

    [Theory]
    [InlineData(500, "{\"Data\":\"server says no\"}", WWWManager.HttpErrorCode, 500)]
    [InlineData(404, "", WWWManager.HttpErrorCode, 404)]
    [InlineData(200, "", WWWManager.EmptyResponseErrorCode, 200)]
    [InlineData(200, "<html>not json</html>", WWWManager.EmptyResponseErrorCode, 200)]
    public void FailuresCarryTheClientsOwnNumbers(int status, string body, int expectedId, long expectedCode)
    {
        using var server = new LoopbackServer(_ => (status, body));
        WWWResponseData? reply = null;
        Manager.Request(server.Url, "R", "{}", r => reply = r);
        RunUntil(() => reply is not null);
        Assert.True(reply!.Error!.IsError);
        Assert.Equal(expectedId, reply.Error.ServerErrorId);
        Assert.Equal(expectedCode, reply.Error.ResponseCode);
        Assert.Equal("", reply.Data);
        Assert.False(LogLines.Contains("server says no"));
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
        Manager.Request($"http://127.0.0.1:{LoopbackServer.FreePort()}/api/GameClient", "R", "{}", r => reply = r);
        RunUntil(() => reply is not null);
        Assert.True(reply!.Error!.IsError);
        Assert.Equal(WWWManager.NetworkErrorCode, reply.Error.ServerErrorId);
        Assert.NotEmpty(reply.Error.Message);
        Assert.True(LogLines.Contains("ServerError[90000]"));
    }

    [Fact]
    public void AnIndexOutsideTheListSendsToTheDefaultServer()
    {
        using var server = new LoopbackServer(_ => (200, "{\"Data\":\"default\"}"));
        NetworkSetting.DefaultGameServer = server.Url;
        NetworkSetting.Instance.GameServerIndex = 3;
        Assert.Equal(server.Url, NetworkSetting.Instance.CurrentGameServer());
        WWWResponseData? reply = null;
        Manager.Request("R", "{}", r => reply = r);
        RunUntil(() => reply is not null);
        Assert.Equal("default", reply!.Data);

        NetworkSetting.Instance.GameServers = ["http://a.example/api", "http://b.example/api"];
        Assert.Equal("http://b.example/api", NetworkSetting.Instance.GetGameServer(1));
    }

    [Fact]
    public void AFailingCallbackDoesNotLeaveTheClientStuck()
    {
        using var server = new LoopbackServer(_ => (200, "{\"Data\":\"x\"}"));
        var done = false;
        Manager.Request(server.Url, "R", "{}", _ =>
        {
            done = true;
            throw new InvalidOperationException("caller bug");
        });
        RunUntil(() => done);
        Frames(1);
        Assert.False(Manager.IsWaitingRequest);
    }

    [Fact]
    public void ErrorTexts()
    {
        Assert.Equal("[Error]RequestCode[500]ServerError[90001]:boom", new WWWError { IsError = true, ResponseCode = 500, ServerErrorId = 90001, Message = "boom" }.ToString());
        Assert.Equal("RequestCode[0]ServerError[0]:", new WWWError().ToString());
    }
}
