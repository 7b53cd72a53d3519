/*
 * Runs the engine on a null backend and a manual clock to pin down how an application ends and how
 * it reacts to being minimised. The two shutdown tests open the static PreferenceStore on a
 * temporary file, let EngineHost.Run loop until a behaviour asks for the end, and then read the
 * file back. The pause test steps a World directly instead. Small probe behaviours record the
 * callbacks they receive, and the assertions compare those records.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;

namespace Brightvale.Engine.Tests.Core;

public class HostTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the GUID gives each one a folder of its own.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "bv-host-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The store is static and outlives the test, so it is closed before its folder goes. The
        // pause test never opens it, hence the check that the folder exists.
        PreferenceStore.Close();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    [Fact]
    public void ClosingTheWindowFlushesThePreferenceStoreAndTellsBehaviours()
    {
        var path = Path.Combine(_dir, PreferenceStore.FileName);
        PreferenceStore.Open(path);
        var backend = new NullBackend();
        QuitProbe? probe = null;
        var code = EngineHost.Run(backend, new ManualFrameClock(), new EngineRunOptions(), () =>
        {
            probe = new GameObject("probe").AddComponent<QuitProbe>();
            probe.Backend = backend;
        });

        Assert.Equal(0, code);
        Assert.True(probe!.QuitSeen);
        Assert.True(File.Exists(path));
        // Read before Dispose closes the store, so the value must have been written by the time
        // Run returned.
        Assert.Contains("\"Gold\"", File.ReadAllText(path));
    }

    private sealed class QuitProbe : Behaviour
    {
        public NullBackend? Backend;
        public bool QuitSeen;

        protected override void Update()
        {
            PreferenceStore.SetInt("Gold", 12);
            Backend!.CloseRequested = true; // the user closes the window after this frame
        }

        protected override void OnApplicationQuit() => QuitSeen = true;
    }

    [Fact]
    public void AStopRequestQuitsLikeClosingTheWindowAndDestroysEveryObjectBeforeTheStoreIsWritten()
    {
        var path = Path.Combine(_dir, PreferenceStore.FileName);
        PreferenceStore.Open(path);
        // Both probes write to one list, which makes the order across objects comparable.
        var order = new List<string>();
        var code = EngineHost.Run(new NullBackend(), new ManualFrameClock(), new EngineRunOptions(), () =>
        {
            var kept = new GameObject("service").AddComponent<ClosingProbe>();
            kept.Order = order;
            EngineObject.DontDestroyOnLoad(kept.gameObject);
            new GameObject("scene object").AddComponent<ClosingProbe>().Order = order;
        });

        Assert.Equal(0, code);
        // told first, then destroyed: the scene's objects before the kept ones (the services)
        Assert.Equal(new[] { "quit service", "quit scene object", "destroy scene object", "destroy service" }, order);
        // what a service stores while it closes still reaches the file
        Assert.Contains("\"closed\"", File.ReadAllText(path));
    }

    private sealed class ClosingProbe : Behaviour
    {
        public List<string> Order = new();

        protected override void Update() => EngineHost.RequestStop("SIGTERM");

        protected override void OnApplicationQuit() => Order.Add("quit " + name);

        protected override void OnDestroy()
        {
            Order.Add("destroy " + name);
            // Stored during destruction, so it reaches the file only if the store is written after
            // the objects are gone.
            PreferenceStore.SetInt("closed", 1);
        }
    }

    [Fact]
    public void MinimisingAndRestoringSendsPauseOnceEachWay()
    {
        var backend = new NullBackend();
        var world = World.Create(backend, new ManualFrameClock());
        var probe = new GameObject("p").AddComponent<PauseProbe>();
        world.Step();
        backend.IsMinimized = true;
        world.Step();
        // A second minimised frame must add nothing: the result is [true, false], not [true, true,
        // false].
        world.Step();
        backend.IsMinimized = false;
        world.Step();
        Assert.Equal(new[] { true, false }, probe.Pauses);
    }

    private sealed class PauseProbe : Behaviour
    {
        public readonly List<bool> Pauses = new();
        protected override void OnApplicationPause(bool paused) => Pauses.Add(paused);
    }
}
