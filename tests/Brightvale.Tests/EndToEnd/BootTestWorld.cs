using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.Startup;
using Brightvale.Online.Network;
using Brightvale.Tutorial;
using Brightvale.UI.Panels;
using Brightvale.UI.Rewards;
using Brightvale.Tests.Framework.Web;

namespace Brightvale.Tests.EndToEnd;

/// <summary>
/// A fresh data folder and a network that refuses every connection for booting the real game headless, with the
/// frame stepping of the headless run: the backend's work a routine waits on ends before the
/// next frame, so no real time counts.
/// </summary>
public abstract class BootTestWorld : IDisposable
{
    protected readonly string Dir = Path.Combine(Path.GetTempPath(), "bv-boot-" + Guid.NewGuid().ToString("N"));
    private readonly string _oldData = Application.persistentDataPath;
    private readonly LaunchOptions _oldOptions = LaunchOptions.Current;
    private readonly NetworkSettings _oldNetwork = NetworkSettings.Current;

    protected BootTestWorld(string backendFile = "backend.db")
    {
        Directory.CreateDirectory(Dir);
        Application.persistentDataPath = Dir;
        LaunchOptions.Current = new LaunchOptions { Headless = true, BackendFile = Path.Combine(Dir, backendFile) };
        // offline at once, whatever the machine's network or load: no socket, and the time-outs on a manual clock
        NetworkSettings.Current = new NetworkSettings { ProbeUrl = "https://probe.test/", Transport = ScriptedTransport.Refusing(), Clock = new ManualTimeProvider() };
        PreferenceStore.Open(Path.Combine(Dir, PreferenceStore.FileName));
    }

    public virtual void Dispose()
    {
        World.Create(new NullBackend(), new ManualFrameClock()); // tear the booted game down
        FrameworkManager.WasDestroy = false;
        PreferenceStore.Close();
        Application.persistentDataPath = _oldData;
        LaunchOptions.Current = _oldOptions;
        NetworkSettings.Current = _oldNetwork;
        try { Directory.Delete(Dir, true); } catch (IOException) { }
        GC.SuppressFinalize(this);
    }

    /// <summary>Runs frames until the condition holds, at most <paramref name="frames"/>.</summary>
    protected static bool RunUntil(Func<bool> condition, int frames = 3000)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Current.AwaitRoutineTasks(TimeSpan.FromSeconds(30));
            World.Current.Step();
            if (condition()) return true;
        }
        return false;
    }

    protected static void Frames(int n) => RunUntil(() => false, n);

    /// <summary>Boots the real game, with the game's own parts unless a test hands in some.</summary>
    protected static void Boot(GameParts? inParts = null)
    {
        World.Create(new NullBackend(), new ManualFrameClock());
        new GameBase(inParts).Boot(LaunchOptions.Current);
    }

    /// <summary>A player who finished every tutorial before.</summary>
    protected static void MakeReturningPlayer()
    {
        for (var flag = 1; flag <= 14; flag++)
            PreferenceStore.SetString($"TutorialInfos.{flag}", "{\"Id\":" + flag + ",\"Progress\":999}");
        PreferenceStore.SetInt("KeyIsOfficialVersion", 1); // a store this game wrote: never wiped
    }

    /// <summary>Today's sign-in reward taken and today's visitor already drawn: the main page opens with nothing to announce.</summary>
    protected static void SettleToday()
    {
        var now = Brightvale.Framework.Clock.DateTimeHelper.UtcNow;
        PreferenceStore.SetString("SignInRewardUtcTime", now.ToString("yyyy/MM/dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture));
        PreferenceStore.SetString("DailyVisitDate", Brightvale.Framework.Clock.DateTimeHelper.Now.ToString("yyyy/MM/dd", System.Globalization.CultureInfo.InvariantCulture));
        PreferenceStore.SetInt("DailyVisitCustomer", 101);
    }

    protected static bool EntryPanelShown() => CanvasControl.Instance?.IsPanelShow<EntryPanel>() == true;

    protected static bool PanelShown<T>() where T : BaseUiPanel => CanvasControl.Instance?.IsPanelShow<T>() == true;

    /// <summary>Waits for the opening's story and taps its skip; false when it never came.</summary>
    protected static bool SkipOpeningStory()
    {
        if (!RunUntil(() => PanelShown<Brightvale.Tutorial.Conversation.ConversationPanel>())) return false;
        if (!RunUntil(() => GameObject.Find("ButtonSkip") is not null, 600)) return false;
        Frames(10);
        return PointerDriver.Click("ButtonSkip");
    }

    /// <summary>Skips the opening's story, closes its gift and taps the message that follows, as a new player does; false when one never came.</summary>
    protected static bool PlayThroughOpening()
    {
        if (!SkipOpeningStory()) return false;
        if (!RunUntil(() => PanelShown<RewardPanel>() && !CanvasControl.Instance!.FindPanel<RewardPanel>()!.IsOpening)) return false;
        if (!RunUntil(() => GameObject.Find("ButtonClose") is not null, 600)) return false; // the gift's rewards pop in, then its OK
        Frames(60);
        Assert.False(EntryPanelShown(), "the entry panel opened over the opening's gift");
        Assert.False(OpeningMessageShown(), "the opening's message covers its gift");
        Assert.True(PointerDriver.Click("ButtonClose"), "the gift's OK could not be tapped");
        Assert.True(RunUntil(OpeningMessageShown, 300), "the message never came after the gift");
        Frames(60); // the message pops in
        Assert.False(EntryPanelShown(), "the entry panel opened during the opening");
        PointerDriver.ClickAt(new Vector2(Screen.width / 2f, Screen.height * 0.9f)); // a tap anywhere continues
        return RunUntil(() => !PanelShown<TutorialPanel>(), 300);
    }

    /// <summary>The tutorial's message card is up (a wait step keeps the tutorial's panel without it).</summary>
    protected static bool OpeningMessageShown() =>
        PanelShown<TutorialPanel>() && CanvasControl.Instance!.FindPanel<TutorialPanel>() is { IsOpening: false, MessageRoot: { } message } && message.activeInHierarchy;

    /// <summary>The highest draw position of the graphics under an object (later is drawn on top).</summary>
    protected static int TopDepth(GameObject inRoot)
    {
        UiSystem.Current.Refresh();
        var depth = -1;
        foreach (var g in inRoot.GetComponentsInChildren<Graphic>(false)) depth = Math.Max(depth, g.depth);
        return depth;
    }

    protected static string GameObjectText(string inName)
    {
        var go = GameObject.Find(inName);
        return go?.GetComponent<Text>()?.text ?? "";
    }
}
