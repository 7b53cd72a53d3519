using Brightvale.Data.Enums;
using Brightvale.Data.Tables;
using Brightvale.Engine.Core;

namespace Brightvale.UI.BossStage;

/// <summary>The challenge screens' way to the boss stage; until the composition sets it, no stage starts.</summary>
public static class BossStageLinks
{
    private static IBossStageLinks _current = new None();

    public static IBossStageLinks Current
    {
        get => _current;
        set => _current = value ?? new None();
    }

    /// <summary>Screens shown without the game (galleries, a world without the composition).</summary>
    public sealed class None : IBossStageLinks
    {
        public bool IsBossStageTutorialFinished() => true;

        public bool CheckTutorialBossStage() => false;

        public void StartStage(BossStageTableData inStage, Action? inOnFinished) => Log.Warning("[Boss] No boss stage to start " + inStage.Id);

        public bool OpenChallengePanel() => false;

        public void FadeMainMenu(bool inShow) { }

        public void ShowAds(EAdType inType, bool inCouponAllowed, Action<bool> inDone) => inDone(false);
    }
}
