using Brightvale.Data.Tables;

namespace Brightvale.Modes.BossStage;

/// <summary>The boss's entrance, played before the last wave.</summary>
public class StageBossShow : BossStageShow
{
    public const string EntranceClip = "BossStart";

    public override void LoadModels(BossStageTableData? inStage)
    {
        if (inStage is not null) BossShowModels.LoadModel(BossModelRoot, inStage.BossId, EntranceClip);
    }
}
