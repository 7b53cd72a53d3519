/*
 * Guards the player record's saved form in both directions: a fixture store must load to a known
 * record, and saving that record must give the same file text. LoadFixture supplies the loaded
 * record for both tests. The others cover a load with nothing stored and the currency texts sent
 * again when the language changes, read through the last renew message on each channel.
 */
using Brightvale.Engine.Storage;
using Brightvale.Framework.Localization;
using Brightvale.Framework.Numbers;
using Brightvale.Framework.Prefs;
using Brightvale.Framework.Renew;
using Brightvale.Player;

namespace Brightvale.Tests.Player;

/// <summary>
/// The player record's stored values against a store that an earlier build of the game wrote
/// (Fixtures/player-data-prefs.json: every value set away from its default, then <c>PlayerData.Save</c>
/// on an empty store; Fixtures/player-data-record.json: that build's record after loading it).
/// </summary>
public class PlayerDataStoreTests : PlayerTestWorld
{
    /// <summary>
    /// Read from the test's output folder, so the fixtures must be copied there by the build.
    /// </summary>
    private static string Fixture(string inName) => Path.Combine(AppContext.BaseDirectory, "Player", "Fixtures", inName);

    private PlayerData LoadFixture()
    {
        LoadTables();
        // The store is closed before its file is replaced and opened again afterwards, so Load
        // reads the fixture's values.
        PreferenceStore.Close();
        File.Copy(Fixture("player-data-prefs.json"), Store.Path, true);
        PreferenceStore.Open(Store.Path);
        var data = new PlayerData();
        data.Load();
        return data;
    }

    [Fact]
    public void AnOlderSaveLoadsToTheSameRecordAndAnnouncements()
    {
        var data = LoadFixture();

        Assert.Equal(File.ReadAllText(Fixture("player-data-record.json")), JsonUtility.ToJson(data));
        Assert.True(data.IsOfficialVersion);
        Assert.Equal(3, data.Level); // 350 experience on the test level table
        // channel, text, integer, difference
        (ERenewType, string, int)[] expected =
        [
            (ERenewType.Diamond, "1,234", 1234), (ERenewType.PlayerLevelExp, "", 350), (ERenewType.PlayerRank, "2", 2),
            (ERenewType.AdCoupon, "2", 2), (ERenewType.CustomerChestCount, "4", 4), (ERenewType.GachaCoin, "8", 8),
            (ERenewType.FriendCoin, "3", 3),
        ];
        foreach (var (channel, text, value) in expected)
        {
            var renew = LastRenew(channel)!;
            Assert.Equal(text, renew.TextString);
            Assert.Equal(value, renew.IntFinal);
            // A load announces each value as it stands, with no difference from an earlier amount,
            // so it does not look like a gain.
            Assert.Equal(0, renew.IntModify);
        }
        var gold = LastRenew(ERenewType.Gold)!;
        Assert.Equal(new BigNum(12.5, 3), gold.BigNumFinal);
        Assert.Equal(KcimalHelper.BigNumToLocalize(new BigNum(12.5, 3), false), gold.TextString);
    }

    [Fact]
    public void SavingTheLoadedRecordWritesTheOlderFileAgain()
    {
        var data = LoadFixture();
        // Emptying the store first means that a key Save forgets will be missing from the file
        // instead of surviving from the fixture.
        PrefsHelper.RemoveAllKeys();
        data.Save();
        PreferenceStore.Current.Save();
        // The file may still be being written when the store's Save returns; reading it before
        // this wait could give old text.
        PreferenceStore.WaitForPendingWrites();

        Assert.Equal(File.ReadAllText(Fixture("player-data-prefs.json")), File.ReadAllText(Store.Path));
    }

    [Fact]
    public void ALoadOnAnEmptyStoreStoresOnlyTheCreationDate()
    {
        LoadTables();
        // Keys present before the load are noted so that only those added by it are compared.
        var before = PreferenceStore.Current.GetKeys();
        var data = new PlayerData();
        data.Load();

        Assert.Equal(["PlayerCreateDate"], PreferenceStore.Current.GetKeys().Except(before));
        Assert.Equal("2024/05/01", PrefsHelper.GetString(PlayerData.KeyCreateDate, ""));
        Assert.Equal(PlayerData.DefaultRank, data.Rank);
        // The last play time falls back to Now in memory, yet the key check above shows that it is
        // not stored.
        Assert.Equal(Now, data.LastPlayUtcTime);
        Assert.Equal(PlayerData.DefaultUtcTimeString, PrefsHelper.GetString(PlayerData.KeyVipEndUtcTime, PlayerData.DefaultUtcTimeString));
        Assert.Equal(new DateTime(2021, 1, 1), data.VipEndUtcTime);
    }

    [Fact]
    public void ALanguageChangeSendsTheCurrencyTextsInTheNewLanguage()
    {
        var data = StartPlayer().Data;
        var localize = LocalizeManager.Instance!;
        // The starting language is fixed before the amounts are set, so the later switch to
        // English is a real change and the earlier text can be compared.
        localize.SetLanguage(ELanguage.ChineseTraditional);
        Frames(1);
        data.SetGold(new BigNum(12.5, 3));
        data.SetDiamond(1234);
        var chinese = LastRenew(ERenewType.Gold)!.TextString;

        localize.SetLanguage(ELanguage.English);
        Frames(1);

        var gold = LastRenew(ERenewType.Gold)!;
        Assert.Equal(KcimalHelper.BigNumToLocalizeString(new BigNum(12.5, 3), false, ELanguage.English), gold.TextString);
        Assert.NotEqual(chinese, gold.TextString);
        // Only the text is translated; the amount sent with it must be the same.
        Assert.Equal(new BigNum(12.5, 3), gold.BigNumFinal);
        var diamonds = LastRenew(ERenewType.Diamond)!;
        Assert.Equal((1234, 0), (diamonds.IntFinal, diamonds.IntModify)); // sent again, not changed
        Assert.Equal(1234, PrefsHelper.GetInt(PlayerData.KeyDiamond, 0));
    }
}
