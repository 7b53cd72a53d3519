using System.Collections;
using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;
using Brightvale.Engine.Input;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.Tests.Framework;
using Brightvale.UI.Panels;
using Brightvale.UI.Templates;

namespace Brightvale.Tests.UI;

/// <summary>A headless world with a root canvas, a shared trace of panel hooks and bus events, and test panel templates.</summary>
public abstract class UiTestWorld : FrameworkTestWorld
{
    /// <summary>What the panels, callbacks and bus receivers did, in order.</summary>
    protected static readonly List<string> Trace = new();

    protected readonly CanvasControl Root;

    protected UiTestWorld()
    {
        Trace.Clear();
        Root = UiRootCanvas.Create();
        RegisterPanel<PanelA>("Test/PanelA");
        RegisterPanel<PanelB>("Test/PanelB");
        RegisterPanel<TweenPanel>("Test/TweenPanel");
        _ = FrameworkManager.Instance;
    }

    protected static void RegisterPanel<T>(string inPath) where T : BaseUiPanel =>
        Resources.RegisterTemplate(inPath, () =>
        {
            var go = new GameObject(typeof(T).Name, typeof(RectTransform));
            go.AddComponent<T>();
            var mask = new GameObject("FrontMask", typeof(RectTransform));
            mask.transform.SetParent(go.transform, false);
            return go;
        });

    /// <summary>Records the bus events named into the trace as "event:NAME".</summary>
    protected void Listen(params string[] inEvents)
    {
        foreach (var e in inEvents)
            FrameworkManager.Register(e, this, (name, _) => Trace.Add("event:" + name));
    }

    /// <summary>Presses and releases the back key over two frames.</summary>
    protected void PressBack()
    {
        Input.SimulateKey(KeyCode.Escape, true);
        Frames(1);
        Input.SimulateKey(KeyCode.Escape, false);
        Frames(1);
    }

    public override void Dispose()
    {
        Input.SimulateKey(KeyCode.Escape, false);
        base.Dispose();
    }

    /// <summary>A panel that writes each hook into the trace.</summary>
    public class TracePanel : BaseUiPanel
    {
        private string Tag => GetType().Name;
        protected override void BeforeOpen() => Trace.Add(Tag + ".BeforeOpen");
        protected override void AfterOpen() => Trace.Add(Tag + ".AfterOpen");
        protected override void BeforeClose() => Trace.Add(Tag + ".BeforeClose");
        protected override void AfterClose() => Trace.Add(Tag + ".AfterClose");
        public override void OnBackButtonClicked() => Trace.Add(Tag + ".Back");
        public override void AfterOtherPanelShow() => Trace.Add(Tag + ".AfterOtherPanelShow");

        public override void OnTop(bool inIsFirstTime, bool inCallByShowPanel)
        {
            Trace.Add($"{Tag}.OnTop({inIsFirstTime},{inCallByShowPanel})");
            base.OnTop(inIsFirstTime, inCallByShowPanel);
        }
    }

    public sealed class PanelA : TracePanel { }

    public sealed class PanelB : TracePanel { }

    /// <summary>Animates through the tween steps for a set number of frames.</summary>
    public sealed class TweenPanel : TracePanel
    {
        public int Frames = 3;

        protected override void Awake() => UseDoTweenAnimation = true;

        protected override IEnumerator ProcessDoTweenOpen()
        {
            for (var i = 0; i < Frames; i++) yield return null;
        }

        protected override IEnumerator ProcessDoTweenClose()
        {
            for (var i = 0; i < Frames; i++) yield return null;
        }
    }
}
