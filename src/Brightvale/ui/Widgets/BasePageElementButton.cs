/*
 * Gives list-cell buttons a selected mark, an interactable state and a new mark. No state is
 * stored here: each property reads and writes the wired UI object directly, so a change made to
 * that object elsewhere shows up in the property.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.UI.Effects;
using Brightvale.UI.Helpers;

namespace Brightvale.UI.Widgets;

/// <summary>The base of list-cell buttons: a selected mark, the button's state and a new mark.</summary>
public class BasePageElementButton : Behaviour
{
    public Button? ButtonElement;
    public Image? ImageIcon;
    public Image? ImageSelected;
    public ImageColorMode? IconColorMode;
    public Image? ImageNew;

    public virtual bool Selected
    {
        get => UIHelper.GetActive(ImageSelected);
        set => UIHelper.SetActive(ImageSelected, value);
    }

    public virtual bool Interactable
    {
        // Reads false when no button is wired, and setting it then does nothing. Unlike
        // BasePageButton, the setter leaves IconColorMode alone.
        get => ButtonElement && ButtonElement!.interactable;
        set { if (ButtonElement) ButtonElement!.interactable = value; }
    }

    public virtual bool IsNew
    {
        get => UIHelper.GetActive(ImageNew);
        set => UIHelper.SetActive(ImageNew, value);
    }
}
