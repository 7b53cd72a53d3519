using Brightvale.Debug.Panels;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.Tests.EndToEnd;
using Brightvale.UI.Dialogs;
using Brightvale.UI.Panels;

namespace Brightvale.Tests.Debug;

/// <summary>A developer run booted to the main page, with the taps that reach the developer panels.</summary>
public abstract class DevToolsBootWorld : MainPageBootWorld
{
    protected static void BootDev()
    {
        LaunchOptions.Current.Dev = true;
        BootToMainPage();
    }

    /// <summary>Taps a button the immediate-mode pass drew last frame.</summary>
    protected static void TapGui(string inText)
    {
        var item = ImmediateGui.Current.Items.Last(i => i.IsButton && i.Text == inText);
        var at = new System.Numerics.Vector2(item.Rect.x + item.Rect.width / 2, Screen.height - (item.Rect.y + item.Rect.height / 2));
        Brightvale.Engine.Input.Input.SimulatePointer(at, true);
        World.Current.Step();
        Brightvale.Engine.Input.Input.SimulatePointer(at, false);
        World.Current.Step();
    }

    /// <summary>The panel's button with this label (the save slot rows' own buttons aside).</summary>
    protected static Button PanelButton(Component inPanel, string inLabel) =>
        inPanel.GetComponentsInChildren<Button>(true).First(b => b.GetComponentInChildren<Text>()?.text == inLabel && b.transform.parent!.name != "SaveLoadElementUI");

    /// <summary>Taps a panel button, scrolling the column down step by step until the tap reaches it.</summary>
    protected static void TapPanel(Component inPanel, string inLabel) => TapPanel(inPanel, PanelButton(inPanel, inLabel));

    protected static void TapPanel(Component inPanel, Selectable button)
    {
        var scroll = inPanel.GetComponentInChildren<ScrollRect>();
        for (var step = 0; step <= 10; step++)
        {
            if (scroll is not null) scroll.verticalNormalizedPosition = 1f - step / 10f;
            Frames(2);
            UiSystem.Current.Refresh(true);
            var top = PointerDriver.TopmostAt(PointerDriver.ScreenCenter((RectTransform)button.transform));
            if (top is null || !top.transform.IsChildOf(button.transform)) continue;
            Assert.True(PointerDriver.Click(button.gameObject), button.name + " could not be tapped");
            World.Current.Step();
            return;
        }
        Assert.Fail(button.name + " could not be tapped");
    }

    /// <summary>Debug (unless the menu is up), then the menu's entry of <typeparamref name="T"/>: the panel shows and Close replaces Debug.</summary>
    protected static T OpenPanel<T>() where T : BaseDebugUiPanel => (T)OpenPanel(typeof(T));

    protected static BaseDebugUiPanel OpenPanel(Type inType)
    {
        if (!PanelShown<DefaultDebugUiMain>()) TapGui(DebugUiManager.DebugText);
        Assert.True(RunUntil(() => PanelShown<DefaultDebugUiMain>(), 120), "Debug did not open the menu");
        Frames(30);
        var menu = Panel<DefaultDebugUiMain>()!;
        Assert.Equal(DevTools.Panels.Select(p => p.Title), menu.UiButtons.Select(b => b.Data!.Title));
        Tap(menu.UiButtons.Single(b => b.Data!.UiType == inType).ButtonMenu);
        Assert.True(RunUntil(() => CanvasControl.Instance!.IsPanelShow(inType) && !PanelShown<DefaultDebugUiMain>(), 120), inType.Name + " did not open from the menu");
        Frames(30);
        Assert.Contains(ImmediateGui.Current.Items, i => i.IsButton && i.Text == DebugUiManager.CloseText);
        return (BaseDebugUiPanel)CanvasControl.Instance!.FindPanel(inType)!;
    }

    /// <summary>The dialog box on top, and its message.</summary>
    protected static DialogBox? TopDialog() =>
        CanvasControl.Instance!.GetComponentsInChildren<DialogBox>(false).OrderBy(d => TopDepth(d.gameObject)).LastOrDefault();

    protected static DialogBox WaitDialog()
    {
        Assert.True(RunUntil(() => TopDialog() is not null, 300), "no dialog came");
        Frames(30);
        return TopDialog()!;
    }

    protected static (string Title, string Message) DialogTexts(DialogBox inBox)
    {
        var ui = inBox.GetComponentInChildren<DialogMessageUI>()!;
        return (ui.TextTitle?.text ?? "", ui.TextMessage?.text ?? "");
    }

    protected static void Answer(DialogBox inBox, string inButton)
    {
        Tap(inBox.GetComponentsInChildren<Button>(false).First(b => b.name == inButton));
        Assert.True(RunUntil(() => !inBox.gameObject.activeInHierarchy, 120), "the dialog did not go");
        Frames(5);
    }
}
