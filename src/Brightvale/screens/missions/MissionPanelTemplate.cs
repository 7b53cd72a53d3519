using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.UI.Templates;
using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Missions;

/// <summary>
/// "UIPrefabs/MissionPanel": the live missions panel's parts with the older classes on them; its page buttons
/// and collect plates are coloured by their state instead of wearing a marker or a shade.
/// </summary>
public static class MissionPanelTemplate
{
    public static readonly MissionTemplates.Kinds Kinds = new(typeof(MissionPanel), typeof(MissionPageButton), typeof(MissionDailyPage),
        typeof(MissionWeeklyPage), typeof(MissionAchievementPage), typeof(MissionElementUI), typeof(MissionCollectButton), typeof(AchievementElementUI));

    public static GameObject BuildPanel()
    {
        var root = MissionTemplates.BuildPanel("MissionPanel", Kinds);
        foreach (var button in root.GetComponentsInChildren<MissionPageButton>(true))
        {
            if (button.SelectBtn is { } marker) EngineObject.DestroyImmediate(marker);
            button.SelectBtn = null;
            button.ButtonColor = Colours<EnumColor>(button.gameObject);
            button.ButtonColor.Colors = [UiStyle.CardInset, UiStyle.Primary];
            if (button.transform.Find("Caption") is { } caption)
            {
                button.LabelColor = Colours<EnumTextColor>(caption.gameObject);
                // the text palette's body and white
                button.LabelColor.Colors = [0, 2];
            }
        }
        foreach (var collect in root.GetComponentsInChildren<MissionCollectButton>(true))
        {
            if (collect.ImageUnget is { } shade) EngineObject.DestroyImmediate(shade);
            collect.ImageUnget = null;
            collect.ColorButtonCollect = Colours<EnumColor>(collect.gameObject);
            collect.ColorButtonCollect.Colors = [UiStyle.Disabled, collect.ForVip ? UiStyle.Gold : UiStyle.Primary];
        }
        return root;
    }

    private static T Colours<T>(GameObject inObject) where T : Component => inObject.GetComponent<T>() ?? inObject.AddComponent<T>();
}
