/*
 * Shows one menu entry's title and sends clicks to the owning menu, which passes the button on to
 * DebugUiManager to open the panel named in Data.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;

namespace Brightvale.Debug.Panels;

/// <summary>One cell of the developer menu.</summary>
public sealed class DebugUiButton : Behaviour
{
    public Button? ButtonMenu;
    public Text? TextMenu;
    public DebugUiData? Data;
    public DefaultDebugUiMain? Owner;

    /// <summary>
    /// A null entry clears Data but leaves the old title showing.
    /// </summary>
    public void Refresh(DebugUiData? inData)
    {
        Data = inData;
        var text = TextMenu ?? ButtonMenu?.GetComponentInChildren<Text>();
        if (inData is not null && text is not null) text.text = inData.Title;
    }

    public void OnButtonMenuClicked() { }

    /// <summary>The cell's button: the menu opens the entry.</summary>
    public void OnButtonClicked()
    {
        OnButtonMenuClicked();
        Owner?.OnUiButtonClicked(this);
    }
}
