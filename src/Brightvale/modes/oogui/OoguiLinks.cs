using Brightvale.Data.Enums;
using Brightvale.Engine.Core;

namespace Brightvale.Modes.Oogui;

/// <summary>The contest's way to the game; until the composition sets it, no menu fades, no ad plays and no lesson starts.</summary>
public static class OoguiLinks
{
    private static IOoguiLinks _current = new None();

    public static IOoguiLinks Current
    {
        get => _current;
        set => _current = value ?? new None();
    }

    public sealed class None : IOoguiLinks
    {
        public void HideMainMenu() { }

        public void ShowMainMenu() { }

        public void ShowAds(EAdType inType, Action<bool>? inCallback, bool inUseCoupon)
        {
            Log.Warning("[Oogui] No ads to show; no reward");
            inCallback?.Invoke(false);
        }

        public bool CheckTutorialBigEater() => false;
    }
}
