namespace Brightvale.Data;

/// <summary>The running player as the table records see it; null while there is none.</summary>
public static class DataPlayerContext
{
    public static IDataPlayerContext? Current { get; set; }
}
