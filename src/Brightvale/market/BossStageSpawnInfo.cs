using Brightvale.Data.Records;
using Brightvale.Framework.Numbers;

namespace Brightvale.Market;

// filled in by the boss stage: only what a paying stall touches lives here.
/// <summary>A boss stage run: its gold pot and the chest rewards of the customers emptied in it.</summary>
public class BossStageSpawnInfo
{
    public bool Active;
    public bool IsPause;
    public BigNum Gold = BigNum.Zero;
    public List<RewardData> ListCustomerReward = [];
    public List<CustomerAI> MoneyOut = [];

    public void AddGold(BigNum inGold) => Gold += inGold;

    public void OnCustomerMoneyOut(CustomerAI? inCustomer)
    {
        if (!Active || inCustomer is null) return;
        MoneyOut.Add(inCustomer);
    }
}
