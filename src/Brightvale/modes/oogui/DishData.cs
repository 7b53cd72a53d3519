namespace Brightvale.Modes.Oogui;

/// <summary>The dishes of one vendor a contestant has taken.</summary>
public class DishData
{
    public int VendorId;

    private int _count;

    /// <summary>Reads the count; setting it adds the value given.</summary>
    public int AddCount
    {
        get => _count;
        set => _count += value;
    }
}
