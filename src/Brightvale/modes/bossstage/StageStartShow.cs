using Brightvale.Data.Tables;
using Brightvale.Engine.Core;

namespace Brightvale.Modes.BossStage;

/// <summary>The stage's opening show: the boss and up to four side-kicks in a line-up.</summary>
public class StageStartShow : BossStageShow
{
    public const string IdleClip = "Idle";

    public List<Transform> ListCustomerModelRoot = [];

    /// <summary>The boss on its place, the side-kicks in order on theirs (a side-kick without a place is left out).</summary>
    public override void LoadModels(BossStageTableData? inStage)
    {
        if (inStage is null) return;
        BossShowModels.LoadModel(BossModelRoot, inStage.BossId, IdleClip);
        int[] sideKicks = [inStage.SideKickId00, inStage.SideKickId01, inStage.SideKickId02, inStage.SideKickId03];
        for (var i = 0; i < sideKicks.Length; i++)
            if (GetCustomerModelRootByIndex(i) is { } place) BossShowModels.LoadModel(place, sideKicks[i], IdleClip);
    }

    public Transform? GetCustomerModelRootByIndex(int inIndex) =>
        ListCustomerModelRoot is not null && inIndex >= 0 && inIndex < ListCustomerModelRoot.Count ? ListCustomerModelRoot[inIndex] : null;
}
