using Brightvale.Engine.Storage;

namespace Brightvale.Player.Oogui;

/// <summary>Ready dishes of one chosen vendor in an eating contest.</summary>
[Serializable]
public class VendorDishData
{
    public int VendorId;

    [SerializeField] private int _dishCount;

    public int DishCount
    {
        get => _dishCount;
        set => _dishCount = value;
    }

    public void AddVendorDish() => _dishCount++;

    public void ReduceVendorDish() => _dishCount--;

    public void ResetVendorDish() => _dishCount = 0;
}
