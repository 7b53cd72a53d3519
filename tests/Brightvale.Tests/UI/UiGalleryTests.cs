using System.Collections.Concurrent;
using Brightvale.Debug;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.UI.Panels;

namespace Brightvale.Tests.UI;

public class UiGalleryTests : LogCapture
{
    /// <summary>
    /// The lines logged on one thread. The gallery runs on the test's thread only, while a worker
    /// that another test left finishing (a backend write, a background save) may log at any moment.
    /// </summary>
    private sealed class ThreadSink(int inThread) : ILogSink
    {
        public readonly ConcurrentQueue<(LogLevel Level, string Line)> Lines = new();

        public void Write(LogLevel level, string line)
        {
            if (Environment.CurrentManagedThreadId == inThread) Lines.Enqueue((level, line));
        }
    }

    [Fact]
    public void EveryGalleryPageOpensAndClosesHeadlessWithoutAFault()
    {
        FrameworkManager.WasDestroy = false;
        var backend = new NullBackend();
        var visited = 0;
        // the quit destroys every object, so the canvas is looked at while the run quits
        var canvasAtQuit = false;
        void OnQuit() => canvasAtQuit = CanvasControl.Instance;
        Application.quitting += OnQuit;
        int code;
        try
        {
            code = EngineHost.Run(backend, new ManualFrameClock(), new EngineRunOptions { MaxFrames = 40 }, () =>
            {
                // the run's new world tore down the last test's framework, which marks it destroyed
                FrameworkManager.WasDestroy = false;
                new GameBase().Boot(new LaunchOptions { Headless = true, Scene = "ui-gallery" });
            });
        }
        finally { Application.quitting -= OnQuit; }
        Assert.Equal(0, code);
        Assert.NotEmpty(UiGallery.Pages);
        Assert.True(canvasAtQuit);

        // Walk every page by the bar's next button, as a player would.
        World.Create(backend, new ManualFrameClock());
        FrameworkManager.WasDestroy = false;
        World.Current.Scenes.Register("ui-gallery", UiGallery.Build);
        World.Current.Scenes.LoadScene("ui-gallery");
        for (var i = 0; i < 3; i++) World.Current.Step();
        var walk = new ThreadSink(Environment.CurrentManagedThreadId); // the first run's teardown is behind us
        Log.AddSink(walk);
        try
        {
            var next = GameObject.Find("GalleryBar/PageBar/ButtonNext")!.GetComponent<Button>()!;
            for (var i = 0; i < UiGallery.Pages.Count; i++)
            {
                for (var f = 0; f < 30; f++) World.Current.Step();
                Assert.NotNull(CanvasControl.Instance!.TopPanel);
                visited++;
                next.Press();
            }
        }
        finally { Log.RemoveSink(walk); }
        Assert.Equal(UiGallery.Pages.Count, visited);
        var faults = walk.Lines.Where(l => l.Level >= LogLevel.Warning && !l.Line.Contains("[Localize]", StringComparison.Ordinal)).Select(l => l.Line);
        Assert.Empty(faults);
    }
}
