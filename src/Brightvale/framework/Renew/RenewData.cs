using System.Globalization;
using Brightvale.Framework.Numbers;

namespace Brightvale.Framework.Renew;

/// <summary>One value sent on a channel: as text, as a number or big number, with its change.</summary>
public class RenewData
{
    /// <summary>The value as the player reads it, already formatted by the sender.</summary>
    public string TextString = "";
    public int IntFinal;
    public int IntModify;
    public BigNum BigNumFinal = BigNum.Zero;
    public BigNum BigNumDiff = BigNum.Zero;
    public bool Immediately = true;
    /// <summary>Whether the listener's object to toggle is shown.</summary>
    public bool OnOff;
    public int ExtraId;

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "RenewData:Text:{0},Final:{1}/{2},OnOff:{3},Extra:{4}",
            TextString, IntFinal, BigNumFinal, OnOff, ExtraId);
}
