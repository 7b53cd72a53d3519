/*
 * Maps each packaged UI path to the method that builds its object tree and registers the pairs
 * with Resources. Nothing is built at registration: the table holds only delegates. RegisterAll
 * has to run before one of these paths is first loaded.
 */
using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;
using Brightvale.UI.Detail;
using Brightvale.UI.Rewards;
using Brightvale.UI.Widgets;

namespace Brightvale.UI.WidgetTemplates;

/// <summary>
/// Registers the shared widgets' templates under their packaged paths and hands the reward panel
/// to the player's payments; the boot calls <see cref="RegisterAll"/> once.
/// </summary>
public static class WidgetTemplates
{
    /// <summary>
    /// A new template needs one entry here. Entries are set through the indexer, so a repeated path
    /// silently replaces the earlier builder instead of throwing. The reward icon needs a lambda
    /// because its builder takes a parent and returns the component, not the object.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<GameObject>> All = new Dictionary<string, Func<GameObject>>
    {
        [RewardPanel.Name] = RewardTemplates.BuildRewardPanel,
        [UniversalDetailPanel.Name] = DetailTemplates.BuildUniversalDetailPanel,
        [LoadingPanel.Name] = ScreenTemplates.BuildLoadingPanel,
        [LanguagePanel.Name] = ScreenTemplates.BuildLanguagePanel,
        [RewardTemplates.RewardIconPath] = () => RewardTemplates.BuildRewardIcon(null).gameObject,
        [RewardTemplates.RewardFeedPath] = RewardTemplates.BuildRewardFeed,
        [CostTemplates.CurrencyButtonPath] = CostTemplates.BuildCurrencyButton,
        [FloatTextTemplates.GoldPath] = FloatTextTemplates.BuildGold,
        [FloatTextTemplates.CriticalPath] = FloatTextTemplates.BuildCritical,
        [PreviewTemplates.ManagerPath] = PreviewTemplates.BuildManager,
    };

    public static void RegisterAll()
    {
        foreach (var (path, build) in All) Resources.RegisterTemplate(path, build);
    }
}
