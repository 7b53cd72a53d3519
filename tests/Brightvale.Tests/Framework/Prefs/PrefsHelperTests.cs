/*
 * Pins down PrefsHelper: when its writes reach the disk, what text each kind of value is stored
 * as, and what a read gives for missing or unreadable data. The tests write through the helper and
 * then look past it, at Store for what is in memory and at OnDisk for what a new process would
 * find. NextSaveTime is static and holds the throttle's state; the base class sets it to 0, so the
 * first flushing write in each test goes to disk at once. Clock.Advance or Frames then moves time
 * towards the next allowed flush.
 */
using Brightvale.Engine.Storage;
using Brightvale.Framework.Numbers;
using Brightvale.Framework.Prefs;

namespace Brightvale.Tests.Framework.Prefs;

public class PrefsHelperTests : PreferenceTestWorld
{
    /// <summary>
    /// The order of the two fields is the order of the JSON text compared in
    /// RecordsAndBigNumbersAreJson.
    /// </summary>
    [Serializable]
    public class Profile
    {
        public string Name = "";
        public int Level;
    }

    [Fact]
    public void A_held_reset_store_comes_back_after_the_old_game_wrote_but_only_into_its_own_store()
    {
        PrefsHelper.SetInt("KeyFirebaseAuthType", 1);
        // The hold captures the store with only the auth key in it, so the restore drops
        // PlayerGold again, in memory and on disk.
        PrefsHelper.HoldStoreForRestart();
        PrefsHelper.SetBigNum("PlayerGold", new BigNum(3, 2)); // the old game's last payment
        PrefsHelper.RestoreHeldStore();
        Assert.Equal(["KeyFirebaseAuthType"], Store.GetKeys());
        Assert.Equal(["KeyFirebaseAuthType"], OnDisk().GetKeys());

        // once finished, or without a hold, nothing is put back
        PrefsHelper.SetInt("Later", 1);
        PrefsHelper.RestoreHeldStore();
        Assert.True(Store.HasKey("Later"));

        // a hold on a store since closed is not put into the next one
        PrefsHelper.HoldStoreForRestart();
        PreferenceStore.Close();
        var next = PreferenceStore.Open(Path.Combine(StoreFolder, "next.json"));
        next.SetInt("Own", 1);
        PrefsHelper.RestoreHeldStore();
        Assert.Equal(["Own"], next.GetKeys());
    }

    [Theory]
    [InlineData(0d, 0)]
    [InlineData(-0d, 5)]
    [InlineData(123.456, 1)]
    [InlineData(0.30000000000000004, -2)]
    [InlineData(-999.9999999999999, int.MaxValue)]
    [InlineData(double.Epsilon, int.MinValue)]
    [InlineData(1.7976931348623157E+308, 7)]
    [InlineData(double.NaN, 3)]
    [InlineData(double.PositiveInfinity, 0)]
    [InlineData(double.NegativeInfinity, -1)]
    public void A_big_number_is_stored_as_the_text_of_its_record_and_reads_back_the_same(double inNum, int inKcimal)
    {
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        // German number format uses a decimal comma: text made with the current culture would turn
        // 123.456 into 123,456 and break the stored JSON.
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try
        {
            var value = new BigNum { NumPart = inNum, KcimalPart = inKcimal }; // as it is, not normalised
            PrefsHelper.SetData("AsRecord", value);
            PrefsHelper.SetBigNum("Direct", value);
            // The two defaults differ, so two missing keys could not pass as equal texts.
            Assert.Equal(PrefsHelper.GetString("AsRecord", "?"), PrefsHelper.GetString("Direct", "!"));
            // No row has the value (1, 1), so a read that fell back to the default would fail the
            // checks below.
            var read = PrefsHelper.GetData("Direct", new BigNum(1, 1));
            // Bits are compared because -0d and 0d are equal as numbers, and a lost sign would go
            // unnoticed.
            Assert.Equal(BitConverter.DoubleToInt64Bits(inNum), BitConverter.DoubleToInt64Bits(read.NumPart));
            Assert.Equal(inKcimal, read.KcimalPart);
        }
        finally
        {
            // Put back even when an assertion throws, or later tests on this thread could run
            // under the German culture.
            System.Globalization.CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void FlushesAreThrottledTo120SecondsOfRealTime()
    {
        PrefsHelper.SetInt("A", 1);
        Assert.False(Store.IsDirty); // the first write after launch flushes at once
        Assert.Equal(1, OnDisk().GetInt("A", 0));

        Clock.Advance(10);
        PrefsHelper.SetInt("A", 2);
        Assert.True(Store.IsDirty);
        Assert.Equal(1, OnDisk().GetInt("A", 0));

        // 10 + 109.9 = 119.9 s since the first flush, just short of the 120 s wait.
        Clock.Advance(109.9);
        PrefsHelper.SetString("B", "x");
        Assert.True(Store.IsDirty);

        Clock.Advance(0.2); // 120.1 s after the first flush
        PrefsHelper.SetFloat("C", 1.5f);
        Assert.False(Store.IsDirty);
        // A flush writes the whole store, so the waiting A = 2 and B = "x" go out together with C.
        Assert.Equal(2, OnDisk().GetInt("A", 0));
        Assert.Equal("x", OnDisk().GetString("B", ""));
    }

    [Fact]
    public void AForcedFlushHappensAtOnceAndRestartsTheWait()
    {
        PrefsHelper.SetInt("A", 1);
        Clock.Advance(1);
        PrefsHelper.SetInt("A", 2);
        PrefsHelper.IntervalSave(true);
        Assert.False(Store.IsDirty);
        var forcedAt = PrefsHelper.NextSaveTime;

        Clock.Advance(119.5); // 120.5 s after the first flush, but 119.5 s after the forced one
        PrefsHelper.SetInt("A", 3);
        Assert.True(Store.IsDirty);
        // Exactly 120 s after the forced flush: the limit itself already allows a write to flush.
        Clock.Advance(0.5);
        PrefsHelper.SetInt("A", 4);
        Assert.False(Store.IsDirty);
        Assert.True(PrefsHelper.NextSaveTime > forcedAt);
    }

    [Fact]
    public void ChangesSavedTogetherReachTheDiskInOneFlushAtTheirEnd()
    {
        PrefsHelper.NextSaveTime = 0; // any write may flush now
        PrefsHelper.SaveTogether(() =>
        {
            PrefsHelper.SetInt("Try", 1);
            PrefsHelper.IntervalSave(true); // a payment's own forced flush waits too
            Assert.False(OnDisk().HasKey("Try"));
            // The inner call ends here, but only the end of the outermost one may flush, so Gold
            // is still missing from the disk on the next line.
            PrefsHelper.SaveTogether(() => PrefsHelper.SetInt("Gold", 5));
            Assert.False(OnDisk().HasKey("Gold"));
        });
        var disk = OnDisk();
        Assert.Equal((1, 5), (disk.GetInt("Try", 0), disk.GetInt("Gold", 0)));
        PrefsHelper.SetInt("Later", 1);
        Assert.True(Store.IsDirty); // the flush at the end restarted the throttle's wait
    }

    [Fact]
    public void TheThrottleClockKeepsRunningInTheBackground()
    {
        PrefsHelper.SetInt("A", 1);
        Clock.Advance(5);
        PrefsHelper.SetInt("A", 2);
        Assert.True(Store.IsDirty);
        Clock.Advance(3600); // an hour away, no frames
        PrefsHelper.SetInt("A", 3);
        Assert.False(Store.IsDirty);
    }

    [Fact]
    public void ThrottlingRunsOnFramesToo()
    {
        PrefsHelper.SetInt("A", 1);
        // At 60 frames a second this is 100 s; the 1201 frames further down bring it to 7201
        // frames, one past 120 s.
        Frames(60 * 100);
        PrefsHelper.SetInt("A", 2);
        Assert.True(Store.IsDirty);
        Frames(60 * 20 + 1);
        PrefsHelper.SetInt("A", 3);
        Assert.False(Store.IsDirty);
    }

    [Fact]
    public void LongsAreDigitsAndNeverFlushByThemselves()
    {
        PrefsHelper.SetInt("Flush", 0);
        // Far beyond the 120 s wait: an int written now would flush, so the store staying dirty
        // shows that SetLong does not ask for one.
        Clock.Advance(500);
        PrefsHelper.SetLong("L", -1234567890123);
        Assert.True(Store.IsDirty);
        Assert.Equal("-1234567890123", Store.GetString("L", ""));
        Assert.Equal(-1234567890123, PrefsHelper.GetLong("L", 7));
        Assert.Equal(7, PrefsHelper.GetLong("Missing", 7));
        Store.SetString("Bad", "12a4");
        // Text that is present but not a number gives 0; the caller's 7 is only for a missing key.
        Assert.Equal(0, PrefsHelper.GetLong("Bad", 7));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void BooleansAreOneOrNot(int stored, bool expected)
    {
        Store.SetInt("B", stored);
        // With true as the default, the false for 2, 0 and -1 must come from the stored value:
        // only 1 counts as true.
        Assert.Equal(expected, PrefsHelper.GetBool("B", true));
    }

    [Fact]
    public void SimpleKindsRoundTripWithDefaults()
    {
        PrefsHelper.SetBool("On", true);
        // A bool is kept as an int, which is why it can be read here with GetInt.
        Assert.Equal(1, Store.GetInt("On", 0));
        Assert.True(PrefsHelper.GetBool("Missing", true));
        PrefsHelper.SetFloat("F", 2.25f);
        Assert.Equal(2.25f, PrefsHelper.GetFloat("F", 0));
        Assert.Equal(4.5f, PrefsHelper.GetFloat("Missing", 4.5f));
        PrefsHelper.SetString("S", "王");
        Assert.Equal("王", PrefsHelper.GetString("S", ""));
        Assert.Equal("d", PrefsHelper.GetString("Missing", "d"));
        Assert.Equal(3, PrefsHelper.GetInt("Missing", 3));
        Assert.True(PrefsHelper.HasKey("S"));
    }

    [Fact]
    public void RecordsAndBigNumbersAreJson()
    {
        PrefsHelper.SetData("P", new Profile { Name = "Mei", Level = 4 });
        Assert.Equal("{\"Name\":\"Mei\",\"Level\":4}", Store.GetString("P", ""));
        var read = PrefsHelper.GetData("P", new Profile());
        Assert.Equal(("Mei", 4), (read.Name, read.Level));

        PrefsHelper.SetData("Gold", new BigNum(12.5, 2));
        Assert.Equal("{\"NumPart\":12.5,\"KcimalPart\":2}", Store.GetString("Gold", ""));
        Assert.Equal(new BigNum(12.5, 2), PrefsHelper.GetData("Gold", BigNum.Zero));
        Assert.Equal(new BigNum(3, 0), PrefsHelper.GetData("NoGold", new BigNum(3, 0)));

        var fallback = new Profile { Name = "default" };
        // Null is stored as empty text and the key stays. Reading that text returns the caller's
        // own fallback object, not a copy or a new Profile.
        PrefsHelper.SetData<Profile?>("P", null);
        Assert.Equal("", Store.GetString("P", "x"));
        Assert.Same(fallback, PrefsHelper.GetData("P", fallback));
    }

    [Fact]
    public void AnUnreadableRecordIsLoggedAndLeftAsItIs()
    {
        // JSON cut off in the middle makes the parser fail. The read logs this and returns the
        // fallback, but must not write it back, so the stored text stays available.
        Store.SetString("P", "{\"Name\":");
        var fallback = new Profile();
        Assert.Same(fallback, PrefsHelper.GetData("P", fallback));
        Assert.True(LogLines.Contains("PlayerPrefs get data [Profile] exception:"));
        Assert.Equal("{\"Name\":", Store.GetString("P", ""));
    }

    [Fact]
    public void ListsAndMapsUseTheWrappers()
    {
        PrefsHelper.SetListData("L", new List<int> { 4, 5 });
        // A list is wrapped in an object with one Datas field; a null list becomes the same
        // wrapper with an empty array, so reading it gives an empty list and not null.
        Assert.Equal("{\"Datas\":[4,5]}", Store.GetString("L", ""));
        Assert.Equal([4, 5], PrefsHelper.GetListData<int>("L"));
        PrefsHelper.SetListData<int>("L", null);
        Assert.Equal("{\"Datas\":[]}", Store.GetString("L", ""));
        Assert.Empty(PrefsHelper.GetListData<int>("L"));
        Assert.Empty(PrefsHelper.GetListData<Profile>("Missing"));

        PrefsHelper.SetDicData("M", new Dictionary<string, int> { ["a"] = 1 });
        Assert.Equal(1, PrefsHelper.GetDicData<string, int>("M")["a"]);
        PrefsHelper.SetDicData<string, int>("M", null);
        Assert.Empty(PrefsHelper.GetDicData<string, int>("M"));
    }

    [Fact]
    public void RemovingAllKeysReachesTheDiskAtOnce()
    {
        PrefsHelper.SetInt("A", 1);
        Clock.Advance(1);
        // Only 1 s after the first flush, so B is still unsaved when everything is removed.
        PrefsHelper.SetInt("B", 2);
        var next = PrefsHelper.NextSaveTime;
        PrefsHelper.RemoveAllKeys();
        Assert.False(PrefsHelper.HasKey("A"));
        Assert.False(PrefsHelper.HasKey("B"));
        Assert.False(Store.IsDirty);
        Assert.False(OnDisk().HasKey("A"));
        // Removing all keys writes at once but leaves the throttle's time alone, unlike a forced
        // IntervalSave, which restarts the wait.
        Assert.Equal(next, PrefsHelper.NextSaveTime);
    }
}
