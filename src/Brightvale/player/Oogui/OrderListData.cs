namespace Brightvale.Player.Oogui;

/// <summary>One open order of an eating contest: the contestant's slot and the ordered vendor.</summary>
[Serializable]
public class OrderListData
{
    public int CustomerId;
    public int OrderId;
}
