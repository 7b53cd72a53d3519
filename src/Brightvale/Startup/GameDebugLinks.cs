using Brightvale.Debug.Panels;

namespace Brightvale.Startup;

/// <summary>The developer panels' reset, done by the start-up's own.</summary>
public sealed class GameDebugLinks : IDebugGameLinks
{
    public void ResetGame() => GameHelper.ResetGame();
}
