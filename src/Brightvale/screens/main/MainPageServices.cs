namespace Brightvale.Screens.Main;

/// <summary>The main page's online services in use; until the composition sets them, nothing leaves the game.</summary>
public static class MainPageServices
{
    private static IMainPageServices _current = new UnwiredMainPageServices();

    public static IMainPageServices Current
    {
        get => _current;
        set => _current = value ?? new UnwiredMainPageServices();
    }
}
