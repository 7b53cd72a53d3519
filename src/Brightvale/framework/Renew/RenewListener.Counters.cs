using Brightvale.Framework.Numbers;

namespace Brightvale.Framework.Renew;

public partial class RenewListener
{
    /// <summary>An animated integer counter shown in built-in mode.</summary>
    public IRenewCounter<int>? CountNumber;

    /// <summary>An animated big-number counter, used only when <see cref="CountNumber"/> is not set.</summary>
    public IRenewCounter<BigNum>? CountBigNum;

    partial void ShowOnCounters(RenewData data)
    {
        if (CountNumber is not null && CountNumber.IsAlive)
        {
            if (CountNumber.gameObject.activeInHierarchy && Initialed) CountNumber.UpdateNumber(data.IntFinal);
            else CountNumber.SetNumber(data.IntFinal);
            return;
        }
        if (CountBigNum is not null && CountBigNum.IsAlive)
        {
            if (CountBigNum.gameObject.activeInHierarchy && Initialed) CountBigNum.UpdateNumber(data.BigNumFinal);
            else CountBigNum.SetNumber(data.BigNumFinal);
        }
    }
}
