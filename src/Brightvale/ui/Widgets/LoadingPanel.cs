using Brightvale.Engine.Core;
using Brightvale.Engine.Tweening;
using Brightvale.Engine.UI;
using Brightvale.UI.Helpers;
using Brightvale.UI.Panels;

namespace Brightvale.UI.Widgets;

/// <summary>The loading screen of the cloud operations: a label that writes its dots out again and again.</summary>
public class LoadingPanel : BaseUiPanel
{
    public const string Name = "UIPrefabs/LoadingPanel";

    public Text? TextLoading;
    public string StartString = "";
    public string EndString = "...";
    public float SecPerText = 0.2f;

    private Tween? _textTween;

    protected override void BeforeOpen() => UIHelper.SetText(TextLoading, "");

    protected override void AfterOpen() => PlayText();

    protected override void Update()
    {
        if (_textTween is null || !_textTween.IsActive()) PlayText();
    }

    /// <summary>Shows the start text, then writes the end text one character at a time, endlessly.</summary>
    public void PlayText()
    {
        if (!TextLoading) return;
        var label = TextLoading!;
        label.text = StartString;
        _textTween?.Kill();
        var end = EndString ?? "";
        var start = StartString ?? "";
        _textTween = Tweens.To(() => 0f, v => label.text = start + end[..Math.Min(end.Length, (int)(v * end.Length))], 1f,
                Math.Max(SecPerText * end.Length, 0.01f))
            .SetEase(Ease.Linear).SetTarget(label).SetAutoKill(false).SetLoops(-1, LoopType.Restart);
    }
}
