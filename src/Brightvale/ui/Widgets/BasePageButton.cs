/*
 * Gives page buttons their selected look, their interactable state and their new mark, with every
 * visual part optional. The selected state is kept in a field and pushed to the mark and colours
 * by ApplySelected, while the other two states are read back from the UI objects themselves.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.UI.Effects;
using Brightvale.UI.Helpers;

namespace Brightvale.UI.Widgets;

/// <summary>The base of page buttons: selected look, grey when not interactable, a new mark.</summary>
public class BasePageButton : Behaviour
{
    public Button? ButtonPage;
    public Image? ImageIcon;
    public Image? ImageSelected;
    public ImageColorMode? IconColorMode;
    public Image? ImageNew;
    public EnumColor? BgColorSelected;
    public EnumTextColor? TextColorSelected;

    private bool selected;

    /// <summary>
    /// Brings the visuals in line with the field at start-up, whatever state the mark was built in.
    /// </summary>
    protected override void Awake() => ApplySelected();

    public virtual bool Selected
    {
        get => selected;
        set
        {
            selected = value;
            ApplySelected();
        }
    }

    private void ApplySelected()
    {
        UIHelper.SetActive(ImageSelected, selected);
        // Colour lists wired here need the plain entry at 0 and the selected one at 1.
        var index = selected ? 1 : 0;
        if (BgColorSelected) BgColorSelected!.SetEnum(index);
        if (TextColorSelected) TextColorSelected!.SetEnum(index);
    }

    public virtual bool Interactable
    {
        // Without a button this reads false, even after being set to true; the setter still
        // switches the icon between normal and greyscale.
        get => ButtonPage && ButtonPage!.interactable;
        set
        {
            if (ButtonPage) ButtonPage!.interactable = value;
            if (IconColorMode) IconColorMode!.ColorMode = value ? EImageColorMode.Normal : EImageColorMode.GrayScale;
        }
    }

    public virtual bool IsNew
    {
        get => UIHelper.GetActive(ImageNew);
        set => UIHelper.SetActive(ImageNew, value);
    }
}
