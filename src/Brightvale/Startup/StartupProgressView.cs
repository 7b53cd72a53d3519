using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Localization;
using Brightvale.UI.Widgets;

namespace Brightvale.Startup;

/// <summary>The loading bar of the logo and of the main scene's cover: the start-up's step, drawn as a filling bar with its line.</summary>
public sealed class StartupProgressView : Behaviour
{
    public RectTransform? Fill;
    public float FullWidth;
    public Text? TextStep;

    private StartupProgress.EStep? _labelled;
    private bool _localized;

    protected override void OnEnable()
    {
        _labelled = null;
        _localized = false;
        Show(StartupProgress.Shown);
    }

    protected override void Update() => Show(StartupProgress.Advance(Time.unscaledDeltaTime));

    // the texts load with the tables, just after the logo opens: its labels read again once they are in
    private void Localize()
    {
        if (_localized || LocalizeManager.Instance is not { } texts || !texts.Messages.ContainsKey(StartupProgress.LabelKey(StartupProgress.EStep.Start))) return;
        _localized = true;
        _labelled = null;
        var cover = transform.parent;
        if (cover is null) return;
        foreach (var label in cover.GetComponentsInChildren<TextLocalize>(true)) label.Refresh();
    }

    private void Show(float inFraction)
    {
        if (Fill)
        {
            var height = Fill!.sizeDelta.Y;
            Fill.sizeDelta = new(MathF.Max(height, FullWidth * Math.Clamp(inFraction, 0f, 1f)), height);
        }
        Localize();
        var step = StartupProgress.Step;
        if (!_localized || _labelled == step || !TextStep) return;
        _labelled = step;
        TextStep!.text = LocalizeManager.Localize(StartupProgress.LabelKey(step));
    }
}
