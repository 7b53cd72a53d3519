namespace Brightvale.Online;

/// <summary>The screens the online services talk to; the start-up puts the game's dialog box here.</summary>
public static class OnlineUi
{
    private static IOnlineUi _current = new UnattendedOnlineUi();

    /// <summary>The one in use; null gives the unattended one back.</summary>
    public static IOnlineUi Current
    {
        get => _current;
        set => _current = value ?? new UnattendedOnlineUi();
    }
}
