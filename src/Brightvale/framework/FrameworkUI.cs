using Brightvale.Engine.Core;

namespace Brightvale.Framework;

/// <summary>The framework's way to the screen; until the game base sets it, messages only go to the log.</summary>
public static class FrameworkUI
{
    private static IFrameworkUI _current = new LogOnly();

    public static IFrameworkUI Current
    {
        get => _current;
        set => _current = value ?? new LogOnly();
    }

    /// <summary>Writes what would be shown to the log: a run without an interface.</summary>
    public sealed class LogOnly : IFrameworkUI
    {
        public void ShowNotice(string inMessage) => Log.Info("[UI] " + inMessage);

        public void ShowError(string inMessage) => Log.Warning("[UI] " + inMessage);

        public void ShowLoading(bool inShow) { }

        public bool ShowSaveFailed(string inError, string inFile) => false;
    }
}
