using Brightvale.Engine.Assets;

namespace Brightvale.Screens.Friends;

/// <summary>Registers the friends screen's template; the screens' setup calls it.</summary>
public static class FriendsSetup
{
    public static void RegisterAll() => Resources.RegisterTemplate(FriendsPanel.Name, FriendsTemplates.BuildPanel);
}
