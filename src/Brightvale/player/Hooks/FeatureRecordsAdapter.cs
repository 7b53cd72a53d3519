using Brightvale.Player.GardenParties;

namespace Brightvale.Player.Hooks;

/// <summary>
/// What the player state calls on the feature modes' records before those modes bring their rules. As
/// extension members with the records' own names, the modes' instance members take over once they exist.
/// </summary>
public static class FeatureRecordsAdapter
{
    extension(PlayerGardenParties inParties)
    {
        /// <summary>Opens garden parties for the player's rank; until the garden party mode exists, none open.</summary>
        public void RefreshInfos()
        {
        }
    }
}
