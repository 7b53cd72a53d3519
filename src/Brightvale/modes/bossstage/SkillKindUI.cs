using Brightvale.Engine.Core;
using Brightvale.UI.Widgets;

namespace Brightvale.Modes.BossStage;

/// <summary>A skill button's kind: its plate colour and its caption follow the kind together.</summary>
public class SkillKindUI : BaseEnumUI
{
    public List<BaseEnumUI?> Parts = [];

    public override void SetEnum(int inIndex)
    {
        Index = inIndex;
        foreach (var part in Parts)
            if (EngineObject.IsLive(part)) part.SetEnum(inIndex);
    }
}
