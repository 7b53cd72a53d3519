/*
 * Shows an integer in ControlText, either at once through SetNumber or by counting through
 * ModifyNumber. Number is the value to reach and TempNumber the value on screen; the tween moves
 * TempNumber, and Refresh writes it out on each update.
 */
using System.Globalization;
using Brightvale.Engine.Core;
using Brightvale.Engine.Tweening;
using Brightvale.Engine.UI;
using Brightvale.UI.Helpers;

namespace Brightvale.UI.Tweeners;

/// <summary>A number text that counts to a new value through the tweening library.</summary>
public class TweenNumber : Behaviour
{
    public Text? ControlText;
    public bool UseThousands;
    public bool HideNumber;
    public int HideLessThan;
    public Tween? NumberTweener;
    public int Number;
    public int TempNumber;

    protected override void Awake()
    {
        if (!ControlText) ControlText = GetComponent<Text>();
    }

    public void Refresh()
    {
        // Tests the displayed value, so a hidden text can appear partway through a count, once it
        // reaches HideLessThan.
        if (HideNumber && TempNumber < HideLessThan)
        {
            UIHelper.SetText(ControlText, "");
            return;
        }
        // With UseThousands, 12345 becomes "12,345" whatever the device's culture.
        UIHelper.SetText(ControlText, TempNumber.ToString(UseThousands ? "N0" : "0", CultureInfo.InvariantCulture));
    }

    public void SetNumber(int inNumber)
    {
        StopTweener();
        Number = TempNumber = inNumber;
        Refresh();
    }

    public void AddNumber(int inAdd) => SetNumber(Number + inAdd);

    /// <summary>
    /// Adds to the target, not to the value on screen: during a count to 100, adding 50 aims for
    /// 150 even if the text shows 40.
    /// </summary>
    public void AddNumber(int inAdd, float inDuration) => ModifyNumber(Number + inAdd, inDuration);

    public void ModifyNumber(int inNumber, float inDuration)
    {
        NumberTweener?.Kill();
        Number = inNumber;
        // Counts on from the value now shown, so a change in mid-count does not jump.
        NumberTweener = Tweens.To(() => TempNumber, v => TempNumber = v, Number, inDuration).SetTarget(this).OnUpdate(Refresh).OnComplete(() =>
        {
            TempNumber = Number;
            Refresh();
        });
    }

    public void StopTweener()
    {
        NumberTweener?.Kill();
        NumberTweener = null;
    }
}
