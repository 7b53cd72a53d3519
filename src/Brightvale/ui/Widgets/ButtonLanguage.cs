/*
 * Shows one language entry and marks whether it is the chosen one. Refresh stores the language,
 * sets its localized label and passes the state to SetOn, which can also be called alone to move
 * the mark.
 */
using System.Globalization;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Localization;
using Brightvale.UI.Helpers;

namespace Brightvale.UI.Widgets;

/// <summary>One language of the chooser; the chosen one is marked and cannot be tapped.</summary>
public class ButtonLanguage : Behaviour
{
    public ELanguage Language;
    public Text? LableLanguage;
    public EnumColor? TextColor;
    public Button? MyButton;
    public Image? ImageOn;

    public void Refresh(ELanguage inLanguage, bool inOn)
    {
        Language = inLanguage;
        // The key ends in the enum's number, so value 3 reads "Label_Language_3"; renumbering
        // ELanguage would change which labels appear.
        UIHelper.SetText(LableLanguage, LocalizeManager.Localize("Label_Language_" + ((int)inLanguage).ToString(CultureInfo.InvariantCulture)));
        SetOn(inOn);
    }

    public void SetOn(bool inOn)
    {
        if (TextColor) TextColor!.SetEnum(inOn ? 1 : 0);
        UIHelper.SetActive(ImageOn, inOn);
        if (MyButton) MyButton!.interactable = !inOn;
    }
}
