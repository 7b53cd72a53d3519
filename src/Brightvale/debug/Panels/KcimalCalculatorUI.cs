/*
 * Drives a calculator form over BigNum: each button handler reads its inputs, computes and writes
 * one result display. BigNumConvert is both the output of the text conversion and the input of the
 * way back. A handler whose result display is missing does nothing.
 */
using System.Globalization;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Numbers;

namespace Brightvale.Debug.Panels;

/// <summary>A calculator over the game's big numbers: digit text to big number and back, a power, and the four operations.</summary>
public sealed class KcimalCalculatorUI : Behaviour
{
    public InputField? InputBigInt, InputPowLeft, InputPowRight;
    public BigNumInfoUI? BigNumConvert, BigNumPowResult, BigNumLeft, BigNumRight, BigNumResult;

    /// <summary>
    /// Built on each read from the current fields, so entries can be null and callers check them.
    /// </summary>
    private IEnumerable<BigNumInfoUI?> Infos => [BigNumConvert, BigNumPowResult, BigNumLeft, BigNumRight, BigNumResult];

    public void Reset()
    {
        foreach (var field in new[] { InputBigInt, InputPowLeft, InputPowRight })
            if (field) field!.text = "0";
        foreach (var info in Infos)
            if (info) info!.Clear();
    }

    public void OnButtonResetClicked() => Reset();

    public void OnButtonToBigNumClicked() => BigNumConvert?.SetValue(BigNum.FromBigInteger(InputBigInt?.text));

    public void OnButtonToBigIntClicked()
    {
        if (InputBigInt && BigNumConvert) InputBigInt!.text = BigNum.ToBigInteger(BigNumConvert!.Value);
    }

    // a text that does not parse counts as 0
    private static double Number(InputField? inField) =>
        double.TryParse(inField?.text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0;

    /// <summary>
    /// With "2" on the left and "abc" on the right, this computes Pow(2, 0).
    /// </summary>
    public void OnButtonPowClicked() => BigNumPowResult?.SetValue(BigNum.Pow(Number(InputPowLeft), Number(InputPowRight)));

    /// <summary>
    /// Without both operands the old result stays. The left value is passed first, which matters
    /// for subtraction and division.
    /// </summary>
    private void Operate(Func<BigNum, BigNum, BigNum> inOperation)
    {
        if (BigNumLeft && BigNumRight) BigNumResult?.SetValue(inOperation(BigNumLeft!.Value, BigNumRight!.Value));
    }

    public void OnButtonAdditionClicked() => Operate((a, b) => a + b);
    public void OnButtonSubtractionClicked() => Operate((a, b) => a - b);
    public void OnButtonMultiplicationClicked() => Operate((a, b) => a * b);
    public void OnButtonDivisionClicked() => Operate((a, b) => a / b);
}
