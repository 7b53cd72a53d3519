namespace Brightvale.Modes;

/// <summary>What the feature modes ask of the tutorial beside them. The game base hands it in.</summary>
public interface IModeServices
{
    /// <summary>Starts the garden party lesson when it is due; true when it is not finished yet.</summary>
    bool CheckGardenPartyTutorial();
}
