/*
 * Turns a value and a maximum into a bar length and a short text. The Value and MaxValue setters,
 * the float overload and Start lead to SetProgress(int, int), which stores both numbers and
 * redraws. The bar is drawn either by resizing Mask or, without a usable mask, by Bar's fill
 * amount.
 */
using System.Globalization;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Numbers;
using Brightvale.UI.Helpers;
using Brightvale.UI.Layout;

namespace Brightvale.UI.Widgets;

/// <summary>A bar shown through a clipping mask's width or a fill, with an optional clamp and a value/maximum text.</summary>
public class ProgressBarUI : Behaviour
{
    public Image? Background;
    public Image? Mask;
    public Image? Bar;
    public Text? ProgressText;
    public bool AllowOverMaxValue;
    private bool _initialized;
    public bool UseMask = true;
    public bool AutoProgressText = true;
    private int _maxValue;
    private int _value;
    public string ProgressFormat = "{0}/{1}";

    public int Value
    {
        get => _value;
        // Set MaxValue first: a new bar has maximum 0, so without AllowOverMaxValue a value of 5
        // is clamped to 0.
        set => SetProgress(value, _maxValue);
    }

    public int MaxValue
    {
        get => _maxValue;
        set => SetProgress(_value, value);
    }

    public bool ShowProgressText
    {
        get => ProgressText && ProgressText!.gameObject.activeSelf;
        set => UIHelper.SetActive(ProgressText, value);
    }

    protected override void Start()
    {
        if (!_initialized) SetProgress(_value, _maxValue);
    }

    /// <summary>
    /// Fractions are cut off, so 2.9 counts as 2.
    /// </summary>
    public void SetProgress(float inValue, float inMaxValue) => SetProgress((int)inValue, (int)inMaxValue);

    public void SetProgress(int inValue, int inMaxValue)
    {
        _initialized = true;
        _maxValue = inMaxValue;
        // The inner Max keeps the upper bound from falling below 0, which would make Math.Clamp
        // throw.
        if (!AllowOverMaxValue) inValue = Math.Clamp(inValue, 0, Math.Max(0, inMaxValue));
        _value = inValue;
        var masked = UseMask && Mask;
        if (inMaxValue == 0)
        {
            if (masked) ((RectTransform)Mask!.transform).SetWidth(0f);
            else UIHelper.SetFillAmount(Bar, 0f);
            return;
        }
        // With AllowOverMaxValue, 15 of 10 keeps 15 for the text, but the bar stops at 1.
        var ratio = Math.Min((float)inValue / inMaxValue, 1f);
        if (masked)
        {
            var barWidth = Bar ? ((RectTransform)Bar!.transform).rect.width : 0f;
            ((RectTransform)Mask!.transform).SetWidth(ratio * barWidth);
        }
        else UIHelper.SetFillAmount(Bar, ratio);
        if (AutoProgressText)
            UIHelper.SetText(ProgressText, string.Format(CultureInfo.InvariantCulture, ProgressFormat,
                NumberHelper.ToShortNumber(_value, false), NumberHelper.ToShortNumber(_maxValue, false)));
    }
}
