using Brightvale.Engine.Core;

namespace Brightvale.Debug.Panels;

/// <summary>What the developer panels ask of the start-up, which sits above them.</summary>
public interface IDebugGameLinks
{
    /// <summary>A fresh start: the local store emptied, signed out, back to the first scene.</summary>
    void ResetGame();
}

/// <summary>The developer panels' way to the start-up; until the composition sets it, a reset only logs.</summary>
public static class DebugGameLinks
{
    private static IDebugGameLinks _current = new None();

    public static IDebugGameLinks Current
    {
        get => _current;
        set => _current = value ?? new None();
    }

    public sealed class None : IDebugGameLinks
    {
        public void ResetGame() => Log.Warning("[Debug] Reset asked without a game; nothing reset");
    }
}
