/*
 * Provides two developer aids: an overlay showing the market's settings, and a probe that times
 * CanvasControl's pointer test. AddTo builds the overlay under a canvas, wires its text lines and
 * puts both behaviours on the same object. TestPanel then refreshes itself through a coroutine
 * that lives from enable to disable, while Test waits for presses in Update.
 */
using System.Collections;
using System.Diagnostics;
using System.Globalization;
using Brightvale.Engine.Core;
using Brightvale.Engine.Input;
using Brightvale.Engine.UI;
using Brightvale.Market.Scene;
using Brightvale.UI.Panels;

namespace Brightvale.Debug;

/// <summary>Measures the pointer-over-interface test: each press runs it ten thousand times and logs the cost.</summary>
public sealed class Test : Behaviour
{
    public const int Runs = 10000;

    private readonly Stopwatch _watch = new();

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0)) return;
        // Read once outside the timed loop, so only the pointer test is measured, at one fixed
        // point.
        var at = Input.mousePosition;
        _watch.Restart();
        for (var i = 0; i < Runs; i++) CanvasControl.IsPointerOverUIObject(at);
        _watch.Stop();
        // The figure is the total for the whole loop: 50 ms over 10000 runs means 5 microseconds a
        // call.
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Pointer {0} times, Spend:{1} ms", Runs, _watch.ElapsedMilliseconds));
    }
}

/// <summary>The market's spawning and stall-check settings, written once a second while shown.</summary>
public sealed class TestPanel : Behaviour
{
    public Text? TextCustomerCount, TextSpawnInterval, TextVendorCheck, TextSpawn, TextModel;

    private Coroutine? _refresh;

    protected override void OnEnable()
    {
        // Ends a loop still held from before, so two never refresh the texts side by side.
        if (_refresh is not null) StopCoroutine(_refresh);
        _refresh = StartCoroutine(ProcessRefresh());
    }

    protected override void OnDisable()
    {
        if (_refresh is not null) StopCoroutine(_refresh);
        _refresh = null;
    }

    private IEnumerator ProcessRefresh()
    {
        // Has no exit of its own; OnDisable stops it. The texts are written before the first wait,
        // so they appear without a second's delay.
        while (true)
        {
            RefreshText();
            yield return new WaitForSeconds(1f);
        }
    }

    public void RefreshText()
    {
        // Without a market the texts keep their last content, and the loop tries again a second
        // later.
        var market = GameMarketManager.Instance;
        if (market is null) return;
        if (TextSpawnInterval) TextSpawnInterval!.text = string.Format(CultureInfo.InvariantCulture, "Spawn Interval(s):{0}", market.Param.CustomerSpawnInterval);
        if (TextVendorCheck)
            TextVendorCheck!.text = "Vendor Check(s):" + (market.IsVendorCheck ? string.Format(CultureInfo.InvariantCulture, "{0}", market.Param.BaseVendorTurnSec) : "Off");
        // Reads "Hide" only when a customer manager exists with ModelShow off; having no manager
        // also gives "Show".
        if (TextModel) TextModel!.text = "Model:" + (market.CustomerManager is { ModelShow: false } ? "Hide" : "Show");
    }
}

/// <summary>Puts the settings overlay and the pointer-cost probe into a developer scene.</summary>
public static class SceneTestOverlays
{
    public static TestPanel AddTo(Transform inCanvas)
    {
        var root = UiFactory.CreateImage("TestPanel", inCanvas, new System.Numerics.Vector2(420, 150), new Color(0f, 0f, 0f, 0.55f));
        // The background and the lines ignore raycasts, so the overlay neither blocks presses nor
        // counts as a hit in the probe.
        root.raycastTarget = false;
        root.gameObject.SetActive(false); // wired first, so its first refresh writes the texts
        UiFactory.Place(root.rectTransform, new System.Numerics.Vector2(1, 1), new System.Numerics.Vector2(1, 1), new System.Numerics.Vector2(-16, -16), new System.Numerics.Vector2(420, 150));
        var panel = root.gameObject.AddComponent<TestPanel>();
        Text Line(string inName, float inY)
        {
            var t = UiFactory.CreateText(inName, root.transform, "", 26, Color.White, TextAnchor.MiddleLeft, new System.Numerics.Vector2(396, 44));
            UiFactory.Place(t.rectTransform, new System.Numerics.Vector2(0, 1), new System.Numerics.Vector2(0, 1), new System.Numerics.Vector2(12, inY), new System.Numerics.Vector2(396, 44));
            t.raycastTarget = false;
            return t;
        }
        // Lines are 44 high and start 48 apart, which leaves a gap of 4.
        panel.TextSpawnInterval = Line("TextSpawnInterval", -4);
        panel.TextVendorCheck = Line("TextVendorCheck", -52);
        panel.TextModel = Line("TextModel", -100);
        root.gameObject.AddComponent<Test>();
        root.gameObject.SetActive(true);
        return panel;
    }
}
