using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;
using Brightvale.Framework;
using Brightvale.Framework.Numbers;
using Brightvale.Player;
using Brightvale.Player.Missions;
using Brightvale.Startup;

namespace Brightvale.Tests.EndToEnd;

/// <summary>The market sells while the game plays; quitting leaves every sale in the file.</summary>
public class SaleSavingBootTests : BootTestWorld
{
    /// <summary>Notes the gold and the gold-earned counter at the end of each frame, and each sale that moved the counter.</summary>
    private sealed class SaleWatch : Behaviour
    {
        public readonly List<string> EarnedAfterEachSale = [];
        public string Gold = "";

        protected override void LateUpdate()
        {
            if (PlayerManager.Instance is not { IsInitialized: true } || PlayerManager.Player is not { } player) return;
            Gold = player.Data.Gold.ToString();
            var earned = player.MissionRecords.GetRecord(EMissionType.CountGoldGet, 0, 0).BigNumTotal.ToString();
            if (EarnedAfterEachSale.Count == 0 || EarnedAfterEachSale[^1] != earned) EarnedAfterEachSale.Add(earned);
        }
    }

    [Fact]
    public void AMarketPlayedUntilTheFrameLimitQuitsWithTheLastSalesGoldAndCounterInTheFile()
    {
        MakeReturningPlayer();
        SettleToday();
        SaleWatch? watch = null;
        // the host's own loop and quit, as a headless run with a frame limit
        var code = EngineHost.Run(new NullBackend(), new ManualFrameClock(), new EngineRunOptions { MaxFrames = 2400 }, () =>
        {
            new GameBase().Boot(LaunchOptions.Current);
            var go = new GameObject("SaleWatch");
            EngineObject.DontDestroyOnLoad(go);
            watch = go.AddComponent<SaleWatch>();
        });

        Assert.Equal(0, code);
        Assert.True(watch!.EarnedAfterEachSale.Count > 3, $"too few sales to tell: {string.Join(", ", watch.EarnedAfterEachSale)}");
        var file = new PreferenceFile(Path.Combine(Dir, PreferenceStore.FileName));
        Assert.Equal(watch.Gold, JsonUtility.FromJson<BigNum>(file.GetString(PlayerData.KeyGold)).ToString());
        var counter = JsonUtility.FromJson<MissionRecord>(file.GetString(MissionHelper.MakeKey(EMissionType.CountGoldGet, 0, 0)));
        Assert.Equal(watch.EarnedAfterEachSale[^1], counter!.BigNumTotal.ToString());
    }
}
