/*
 * Wraps a LanguageUI in a panel that pops in and out. The caller passes options and a callback to
 * Refresh; the close button and the back button both go through ClosePanel, and AfterClose then
 * runs the callback.
 */
using Brightvale.Engine.UI;
using Brightvale.Player.Options;
using Brightvale.UI.Panels;

namespace Brightvale.UI.Widgets;

/// <summary>The language chooser panel; after it has closed, its callback runs once.</summary>
public class LanguagePanel : BaseUiPanel
{
    public const string Name = "UIPrefabs/LanguagePanel";

    public LanguageUI? LanguageRoot;
    public Button? ButtonClose;

    /// <summary>The card that pops when the panel opens and closes.</summary>
    public Brightvale.Engine.Core.Transform? PopTarget;

    private Action? _closeCallback;

    protected override void Awake()
    {
        if (ButtonClose) ButtonClose!.onClick.AddListener(OnButtonCloseClicked);
    }

    public void Refresh(OptionData? inOptions, Action? inCloseCallback)
    {
        // Replaces a callback that has not run yet.
        _closeCallback = inCloseCallback;
        if (LanguageRoot) LanguageRoot!.Refresh(inOptions);
    }

    public void OnButtonCloseClicked() => ClosePanel();

    public override void OnBackButtonClicked() => ClosePanel();

    protected override void AfterClose()
    {
        var callback = _closeCallback;
        // Cleared before the call, so a callback that sets a new one through Refresh does not have
        // it wiped.
        _closeCallback = null;
        callback?.Invoke();
    }

    protected override System.Collections.IEnumerator ProcessDoTweenOpen() => PanelMotion.PopIn(this, PopTarget);

    protected override System.Collections.IEnumerator ProcessDoTweenClose() => PanelMotion.PopOut(this, PopTarget);
}
