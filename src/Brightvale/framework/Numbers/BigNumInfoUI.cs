using System.Globalization;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Localization;

namespace Brightvale.Framework.Numbers;

/// <summary>One big number in every form the game shows it, typed in through its field.</summary>
public sealed class BigNumInfoUI : Behaviour
{
    public InputField? InputBigNum;
    public Text? TextBigNum, TextNumPart, TextKcimalPart, TextWestern, TextEastern;
    public BigNum Value = BigNum.Zero;

    public void Clear()
    {
        Value = BigNum.Zero;
        Show(Value.ToString());
        Refresh();
    }

    public void SetValue(BigNum inValue)
    {
        Value = inValue;
        Show(inValue.ToFormatString(true));
        Refresh();
    }

    /// <summary>The field's change event. An emptied or unreadable field reads as zero, not as the last value.</summary>
    public void OnInputBigNumValueChanged(string inText)
    {
        var value = BigNum.Zero;
        value.SetValue(inText);
        Value = value;
        Refresh();
    }

    public void Refresh()
    {
        Set(TextBigNum, Value.ToString());
        Set(TextNumPart, string.Format(CultureInfo.InvariantCulture, "{0:G17}", Value.NumPart));
        Set(TextKcimalPart, string.Format(CultureInfo.InvariantCulture, "{0}", Value.KcimalPart));
        Set(TextWestern, KcimalHelper.BigNumToLocalizeString(Value, false, ELanguage.English));
        Set(TextEastern, KcimalHelper.BigNumToLocalizeString(Value, false, ELanguage.ChineseTraditional));
    }

    // the field shows the value without announcing it, so the value keeps its full precision
    private void Show(string inText)
    {
        if (InputBigNum) InputBigNum!.SetTextWithoutNotify(inText);
    }

    private static void Set(Text? inText, string inValue)
    {
        if (inText) inText!.text = inValue;
    }
}
