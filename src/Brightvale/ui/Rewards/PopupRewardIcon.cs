using Brightvale.Engine.Core;

namespace Brightvale.UI.Rewards;

/// <summary>A marker on reward icon templates; it has no behaviour.</summary>
public class PopupRewardIcon : Behaviour
{
}
