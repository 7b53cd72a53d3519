using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;
using Brightvale.Framework;
using Brightvale.Framework.Clock;
using Brightvale.Framework.Numbers;
using Brightvale.Framework.Renew;
using Brightvale.Player;
using Brightvale.Tests.Framework;

namespace Brightvale.Tests.Player;

/// <summary>
/// A headless world with its own preference store, a manual UTC clock, the player test tables and the
/// player service; it records the game events and information dialogs the player state sends.
/// </summary>
public abstract class PlayerTestWorld : PreferenceTestWorld
{
    private readonly string _rootBefore = Resources.RootPath;
    private readonly string _resources = Path.Combine(Path.GetTempPath(), "bv-player-tables-" + Guid.NewGuid().ToString("N"));

    protected DateTime Now = new(2024, 5, 1, 12, 0, 0);
    protected readonly PlayerTables Tables = PlayerTables.Standard();
    protected readonly List<(string Event, object? Data)> Events = [];

    protected PlayerTestWorld()
    {
        SystemClock.SetOverride(() => DateTime.SpecifyKind(Now, DateTimeKind.Utc));
        DateTimeHelper.TimeZone = TimeZoneInfo.Utc;
        GameDataManager.ResetClassCaches();
    }

    /// <summary>Writes the tables and loads them through the game data manager.</summary>
    protected GameDataManager LoadTables()
    {
        Tables.WriteTo(_resources);
        Resources.RootPath = _resources;
        Resources.ClearCaches();
        GameDataManager.ResetClassCaches();
        var data = GameDataManager.Instance!;
        data.Initial();
        return data;
    }

    /// <summary>The tables, then the player service's start-up: the running player.</summary>
    protected Brightvale.Player.Player StartPlayer()
    {
        LoadTables();
        var manager = PlayerManager.Instance!;
        manager.Initial();
        return PlayerManager.Player!;
    }

    /// <summary>Records the events of these names from now on (they arrive with the next frame).</summary>
    protected void Listen(params EGameEvent[] inEvents)
    {
        foreach (var name in inEvents)
            FrameworkManager.Register(name.ToString(), this, (e, d) => Events.Add((e, d)));
    }

    protected int EventCount(EGameEvent inEvent)
    {
        Frames(1);
        return Events.Count(e => e.Event == inEvent.ToString());
    }

    protected static RenewData? LastRenew(ERenewType inChannel) => RenewManager.Instance!.GetRegistData((int)inChannel).LastData;

    /// <summary>Big-number amounts compared as plain values (their mantissas may differ in the last bit).</summary>
    protected static void AssertGold(double inExpected, BigNum inActual) =>
        Assert.Equal(inExpected, inActual.NumPart * Math.Pow(1000, inActual.KcimalPart), 6);

    protected static DateTime Utc(string inText) => DateTime.ParseExact(inText, "yyyy/MM/dd HH:mm:ss", null);

    /// <summary>What a fresh process would read: the store as flushed to disk.</summary>
    protected bool FlushedHas(string inKey) => OnDisk().HasKey(inKey);

    /// <summary>The information dialogs the player state asked for.</summary>
    protected List<(string Key, object[] Params)> Dialogs => Fakes.PlayerScreens.Infos;

    public override void Dispose()
    {
        Resources.RootPath = _rootBefore;
        Resources.ClearCaches();
        GameDataManager.ResetClassCaches();
        if (Directory.Exists(_resources)) Directory.Delete(_resources, true);
        base.Dispose();
    }
}
