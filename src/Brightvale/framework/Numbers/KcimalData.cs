namespace Brightvale.Framework.Numbers;

/// <summary>One parsed group of a number text: the number and the exponent its letters stand for.</summary>
public sealed class KcimalData
{
    public double Value;
    public int Kcimal;
    public string KcimalString = "";
}
