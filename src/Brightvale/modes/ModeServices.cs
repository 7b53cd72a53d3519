namespace Brightvale.Modes;

/// <summary>The modes' way to the tutorial; until the game base sets it, no lesson is due.</summary>
public static class ModeServices
{
    private static IModeServices _current = new None();

    public static IModeServices Current
    {
        get => _current;
        set => _current = value ?? new None();
    }

    /// <summary>Modes shown without the game (tools, a world without the game base).</summary>
    public sealed class None : IModeServices
    {
        public bool CheckGardenPartyTutorial() => false;
    }
}
