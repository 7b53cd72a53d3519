/*
 * Covers how the localisation manager picks, stores and announces a language, and how it finds the
 * message for a key. Expected languages come from three sources: the stored preference, the launch
 * option and the device locale, which the tests set through LC_ALL. A change reaches direct
 * listeners at once and the event bus one frame later, so the tests step frames before they read
 * the recorded events. The locale variable, launch option and settings override outlive a single
 * test, so the constructor sets them up and Dispose puts them back.
 */
using Brightvale.Engine.Core;
using Brightvale.Framework;
using Brightvale.Framework.Localization;
using Brightvale.Framework.Numbers;
using Brightvale.Framework.Prefs;

namespace Brightvale.Tests.Framework.Localization;

public class LocalizeManagerTests : PreferenceTestWorld
{
    private static readonly ELanguage[] AllLanguages = Enum.GetValues<ELanguage>();
    /// <summary>
    /// Field initialisers run before the constructor body, so this and the launch language are
    /// saved before a test changes them.
    /// </summary>
    private readonly string? _lcAll = Environment.GetEnvironmentVariable("LC_ALL");
    private readonly string? _launchLanguage = LaunchOptions.Current.Language;
    private readonly List<string> _events = new();

    public LocalizeManagerTests()
    {
        // With all languages enabled, a test that needs a restriction has to override this itself.
        LocalizeSetting.Override(LocalizeSetting.With(AllLanguages));
        LaunchOptions.Current.Language = null;
        // The bus needs an owner for the handler; the handler records just the event name, so the
        // list shows both how often and when it fired.
        FrameworkManager.Register("Language", new GameObject("Ear").AddComponent<Ear>(), (e, _) => _events.Add(e));
    }

    public override void Dispose()
    {
        Environment.SetEnvironmentVariable("LC_ALL", _lcAll);
        LaunchOptions.Current.Language = _launchLanguage;
        LocalizeSetting.Override(null);
        base.Dispose();
    }

    private sealed class Ear : Behaviour { }

    private sealed class Listener : ILocalizeListener
    {
        public int Calls;
        /// <summary>
        /// Lets a test change the listener list while a notification round is running.
        /// </summary>
        public Action? OnCall;
        public void OnLanguageChanged()
        {
            Calls++;
            OnCall?.Invoke();
        }
    }

    /// <summary>
    /// Looks the instance up on each use instead of keeping one, so no test holds on to a manager.
    /// </summary>
    private static LocalizeManager Manager => LocalizeManager.Instance!;

    private static LocalizeTableData Row(string key, params string[] messages) => new() { Key = key, Messages = messages };

    /// <summary>
    /// Changes the whole process's environment, which is why Dispose restores the saved value.
    /// </summary>
    private void Device(string locale) => Environment.SetEnvironmentVariable("LC_ALL", locale);

    /// <summary>
    /// The flag chooses between all languages and a set of three. A known device language that is
    /// not enabled becomes English, as German does in the second case, while an unknown one such as
    /// Italian becomes Traditional Chinese. The choice is stored at once and announced one frame
    /// later.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", true, ELanguage.German)]
    [InlineData("de_DE.UTF-8", false, ELanguage.English)]
    [InlineData("it_IT.UTF-8", true, ELanguage.ChineseTraditional)]
    [InlineData("en_GB.UTF-8", false, ELanguage.English)]
    [InlineData("zh_CN.UTF-8", false, ELanguage.ChineseSimplified)]
    [InlineData("zh_TW.UTF-8", true, ELanguage.ChineseTraditional)]
    [InlineData("ja_JP.UTF-8", true, ELanguage.Japanese)]
    public void FirstLaunchTakesTheDevicesLanguage(string locale, bool active, ELanguage expected)
    {
        Device(locale);
        var enabled = active ? AllLanguages : [ELanguage.ChineseTraditional, ELanguage.ChineseSimplified, ELanguage.English];
        LocalizeSetting.Override(LocalizeSetting.With(enabled));
        Manager.Initial([]);
        Assert.Equal(expected, Manager.CurrentLanguage);
        Assert.Equal((int)expected, Store.GetInt("Language", -1));
        Frames(1);
        Assert.Equal(["Language"], _events);
    }

    [Fact]
    public void AStoredLanguageThatIsNotEnabledFallsBack()
    {
        // Stores Japanese, which the next line leaves disabled. English is enabled, yet the
        // fallback is Traditional Chinese, unlike a first launch, and the corrected value 0
        // replaces the stored one.
        PrefsHelper.SetInt("Language", 3);
        LocalizeSetting.Override(LocalizeSetting.With(ELanguage.ChineseTraditional, ELanguage.English));
        Manager.LoadSetting();
        Assert.Equal(ELanguage.ChineseTraditional, Manager.CurrentLanguage);
        Assert.Equal(0, Store.GetInt("Language", -1));
    }

    [Fact]
    public void WithoutTheSettingsAssetEverythingIsTraditionalChinese()
    {
        // An empty setting enables nothing, so even an English device does not get English.
        LocalizeSetting.Override(new LocalizeSetting());
        Device("en_US.UTF-8");
        Manager.LoadSetting();
        Assert.Equal(ELanguage.ChineseTraditional, Manager.CurrentLanguage);
        Assert.Empty(LocalizeSetting.Instance.ActiveLanguages);
    }

    /// <summary>
    /// The region, encoding and modifier parts are ignored, except that a Chinese tag needs its
    /// region or script to select Simplified. Full language names match without regard to case. The
    /// "2" case guards against plain enum parsing, which would read it as English.
    /// </summary>
    [Theory]
    [InlineData("zh-TW", ELanguage.ChineseTraditional)]
    [InlineData("zh-CN", ELanguage.ChineseSimplified)]
    [InlineData("zh_Hans_SG", ELanguage.ChineseSimplified)]
    [InlineData("zh", ELanguage.ChineseTraditional)]
    [InlineData("en", ELanguage.English)]
    [InlineData("ko_KR", ELanguage.Korean)]
    [InlineData("es-MX", ELanguage.Spanish)]
    [InlineData("fr_CA.UTF-8", ELanguage.French)]
    [InlineData("pt_BR@euro", ELanguage.Portuguese)]
    [InlineData("ru", ELanguage.Russian)]
    [InlineData("nl_NL", ELanguage.ChineseTraditional)]
    [InlineData("", ELanguage.ChineseTraditional)]
    [InlineData("English", ELanguage.English)]
    [InlineData("chinesesimplified", ELanguage.ChineseSimplified)]
    [InlineData("Japanese", ELanguage.Japanese)]
    [InlineData("2", ELanguage.ChineseTraditional)] // a bare number is no language name
    public void DeviceLanguagesMap(string tag, ELanguage expected) => Assert.Equal(expected, LocalizeManager.FromDeviceLanguage(tag));

    [Fact]
    public void TheLaunchOptionComesBeforeTheLocale()
    {
        Device("de_DE.UTF-8");
        Assert.Equal(ELanguage.German, LocalizeManager.GetSystemLanguage());
        LaunchOptions.Current.Language = "ja";
        Assert.Equal(ELanguage.Japanese, LocalizeManager.GetSystemLanguage());
        LaunchOptions.Current.Language = null;
        Device("C"); // no language: the next source is asked
        Assert.NotEqual("C", LocalizeManager.DeviceLanguageTag());
    }

    [Fact]
    public void ChangingTheLanguageStoresAndTellsEveryone()
    {
        Device("zh_TW.UTF-8");
        Manager.Initial([]);
        Frames(1);
        // Clears the event caused by the first launch, so that later counts belong to SetLanguage
        // alone.
        _events.Clear();
        var first = new Listener();
        var second = new Listener();
        first.OnCall = () => Manager.RemoveListener(second); // changes during a round do not break it
        Manager.AddListener(first);
        // Adding the same listener twice must still give one call, and adding null must be
        // harmless to the round.
        Manager.AddListener(first);
        Manager.AddListener(second);
        Manager.AddListener(null);

        Manager.SetLanguage(ELanguage.English);
        Assert.Equal(2, Store.GetInt("Language", -1));
        // The second listener is called although the first has just removed it: a round runs over
        // the listeners present when it began.
        Assert.Equal((1, 1), (first.Calls, second.Calls));
        Assert.Empty(_events); // the bus event comes next frame
        Frames(1);
        Assert.Equal(["Language"], _events);

        Clock.Advance(500);
        Manager.SetLanguage(ELanguage.English);
        Frames(1);
        // Setting the current language again tells nobody. The first listener is the proof,
        // because the second was already removed and would stay at 1 anyway.
        Assert.Equal((1, 1), (first.Calls, second.Calls));
        Assert.Single(_events);
        Assert.True(Store.IsDirty); // no write came, or it would have flushed after 500 s
    }

    /// <summary>
    /// The rows differ in what they lack: "Greeting" has an empty English slot, "Short" stops after
    /// three messages, and "Count" needs two arguments in English but one in Chinese.
    /// </summary>
    [Fact]
    public void MessagesFallBackToTheFirstLanguageAndMissingKeysShowThemselves()
    {
        Manager.SetData([
            Row("Greeting", "你好", "你好", "", "こんにちは", "", "", "", "", "", ""),
            Row("Lines", "第一\\n第二", "", "one\\ntwo", "", "", "", "", "", "", ""),
            Row("Short", "甲", "乙", "丙"),
            Row("Count", "{0} 個", "", "{0} of {1}", "", "", "", "", "", "", ""),
        ]);
        Manager.SetLanguage(ELanguage.English);
        Assert.Equal("你好", Manager.GetMessage("Greeting"));
        // The stored backslash-n pair becomes a real line break on reading, while the row keeps
        // the pair.
        Assert.Equal("one\ntwo", LocalizeManager.Localize("Lines"));
        Assert.Equal("one\\ntwo", Manager.Messages["Lines"].Messages[2]); // stored as written
        Assert.Equal("丙", Manager.GetMessage("Short"));
        Assert.Equal("3 of 5", LocalizeManager.Localize("Count", 3, 5));
        // One argument cannot fill {1}, so the raw pattern is returned and the failure logged
        // instead of an exception reaching the caller.
        Assert.Equal("{0} of {1}", LocalizeManager.Localize("Count", 3));
        Assert.True(LogLines.Contains("[Localize] Format of Count failed"));

        // A missing key is returned as its own text. Asking twice logs twice, and the key is not
        // added to the table.
        Assert.Equal("Nope", Manager.GetMessage("Nope"));
        Assert.Equal("Nope", Manager.GetMessage("Nope"));
        Assert.Equal(2, LogLines.Count("Get localize key not found:Nope"));
        Assert.False(Manager.Messages.ContainsKey("Nope"));
        Assert.Equal("", Manager.GetMessage(""));
        Assert.True(LogLines.Contains("Get localize key not found:Null Or Empty"));

        Manager.SetLanguage(ELanguage.Japanese);
        Assert.Equal("こんにちは", Manager.GetMessage("Greeting"));
        Assert.Equal("甲", Manager.GetMessage("Short")); // past the end: the first message
        // The row itself gives an empty string past its end; the step back to the first message is
        // made by the manager.
        Assert.Equal("", Manager.Messages["Short"].GetMessage((int)ELanguage.Japanese));
    }

    [Fact]
    public void LaterRowsReplaceEarlierOnesAndRepeatedStartsChangeNothing()
    {
        Manager.SetData([Row("K", "a"), Row("K", "b")]);
        Assert.Equal("b", Manager.GetMessage("K"));
        // Initial adds to the rows already loaded, so "K" survives, and loading "Other" twice
        // leaves one entry: two keys in total.
        Manager.Initial([Row("Other", "c")]);
        Manager.Initial([Row("Other", "c")]);
        Assert.Equal(2, Manager.Messages.Count);
    }

    [Fact]
    public void LanguageNamesAreWrittenInTheirOwnLanguage()
    {
        // The key's suffix is the language's number, and the name is taken from that language's
        // own slot: Korean is 4, so the fifth message. This holds before Korean becomes the
        // current language.
        var korean = Row("System_Language_4", "韓文", "韩文", "Korean", "韓国語", "한국어", "", "", "", "", "");
        Manager.SetData([korean]);
        Assert.Equal("한국어", LocalizeManager.GetLanguageName(ELanguage.Korean));
        Manager.SetLanguage(ELanguage.Korean);
        Assert.Equal("한국어", Manager.CurrentLanguageName);
        Assert.Equal(["繁", "簡", "英", "日", "韓", "西", "法", "德", "葡", "俄"], LocalizeManager.LanguageStrings);
        Assert.Equal(10, LocalizeManager.LangCount);
    }

    [Fact]
    public void AmountsFollowTheCurrentLanguage()
    {
        Manager.SetLanguage(ELanguage.English);
        // English groups by thousands, so 12.345678 at exponent 2 is 12.35M. Chinese groups by ten
        // thousands: 12345678 / 10000 is 1234.5678, shown as 1,234.57万.
        Assert.Equal("12.35M", KcimalHelper.BigNumToLocalize(new BigNum(12.345678, 2), false));
        Manager.SetLanguage(ELanguage.ChineseSimplified);
        Assert.Equal("1,234.57万", KcimalHelper.IntToBigNumLocalize(12345678, true));
    }
}
