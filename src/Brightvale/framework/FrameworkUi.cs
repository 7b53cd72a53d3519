using Brightvale.Engine.Core;

namespace Brightvale.Framework;

/// <summary>The framework's way to the screen; until the game base sets it, messages only go to the log.</summary>
public static class FrameworkUi
{
    private static IFrameworkUi _current = new LogOnly();

    public static IFrameworkUi Current
    {
        get => _current;
        set => _current = value ?? new LogOnly();
    }

    /// <summary>Writes what would be shown to the log: a run without an interface.</summary>
    public sealed class LogOnly : IFrameworkUi
    {
        public void ShowNotice(string inMessage) => Log.Info("[UI] " + inMessage);

        public void ShowError(string inMessage) => Log.Warning("[UI] " + inMessage);

        public void ShowLoading(bool inShow) { }

        public bool ShowSaveFailed(string inError, string inFile) => false;
    }
}
