namespace Brightvale.Data;

/// <summary>The running player as the table records see it; null while there is none.</summary>
public static class DataPlayerContext
{
    private static Func<IDataPlayerContext?> _source = () => null;

    public static IDataPlayerContext? Current => _source();

    /// <summary>Where the running player comes from: the game base hands in the player's.</summary>
    public static Func<IDataPlayerContext?> Source
    {
        get => _source;
        set => _source = value ?? (() => null);
    }
}
