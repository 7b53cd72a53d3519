using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;
using Brightvale.Framework;
using Brightvale.Framework.Startup;
using Brightvale.Online.Network;
using Brightvale.UI.Panels;

namespace Brightvale.Tests.EndToEnd;

/// <summary>A fresh data folder, offline network and preference store for booting the real game headless; torn down after.</summary>
public abstract class BootWorld : IDisposable
{
    protected readonly string _dir = Path.Combine(Path.GetTempPath(), "bv-boot-" + Guid.NewGuid().ToString("N"));
    private readonly string _oldData = Application.persistentDataPath;
    private readonly LaunchOptions _oldOptions = LaunchOptions.Current;
    private readonly NetworkSettings _oldNetwork = NetworkSettings.Current;

    protected BootWorld(string backendFile = "backend.db")
    {
        Directory.CreateDirectory(_dir);
        Application.persistentDataPath = _dir;
        LaunchOptions.Current = new LaunchOptions { Headless = true, BackendFile = Path.Combine(_dir, backendFile) };
        // a closed local port: offline at once, whatever the machine's network
        NetworkSettings.Current = new NetworkSettings { ProbeUrl = "http://127.0.0.1:9/" };
        PreferenceStore.Open(Path.Combine(_dir, PreferenceStore.FileName));
    }

    public void Dispose()
    {
        World.Create(new NullBackend(), new ManualFrameClock()); // tear the booted game down
        FrameworkManager.WasDestroy = false;
        PreferenceStore.Close();
        Application.persistentDataPath = _oldData;
        LaunchOptions.Current = _oldOptions;
        NetworkSettings.Current = _oldNetwork;
        try { Directory.Delete(_dir, true); } catch (IOException) { }
        GC.SuppressFinalize(this);
    }

    /// <summary>Runs frames until the condition holds; the backend answers on worker threads, so real time may pass.</summary>
    protected static bool RunUntil(Func<bool> condition, double seconds = 20)
    {
        var deadline = Environment.TickCount64 + (long)(seconds * 1000);
        while (Environment.TickCount64 < deadline)
        {
            World.Current.Step();
            if (condition()) return true;
            Thread.Sleep(1);
        }
        return false;
    }

    protected static void Boot()
    {
        World.Create(new NullBackend(), new ManualFrameClock());
        GameBase.Boot(LaunchOptions.Current);
    }

    /// <summary>A returning player: every tutorial finished, a store this game wrote (never wiped).</summary>
    protected static void SeedReturningPlayer()
    {
        for (var flag = 1; flag <= 14; flag++)
            PreferenceStore.SetString($"TutorialInfos.{flag}", "{\"Id\":" + flag + ",\"Progress\":999}");
        PreferenceStore.SetInt("KeyIsOfficialVersion", 1);
    }

    protected static bool EntryPanelShown() => CanvasControl.Instance?.IsPanelShow<EntryPanel>() == true;
}
