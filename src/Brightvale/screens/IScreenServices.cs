namespace Brightvale.Screens;

/// <summary>
/// What the screens ask of the game and the tutorial beside them: quitting, external links and the
/// main menu's lessons. The game base hands it in.
/// </summary>
public interface IScreenServices
{
    /// <summary>Asks whether to quit, and quits on OK.</summary>
    void QuitGame();

    /// <summary>Opens an http or https address in the browser.</summary>
    void OpenUrl(string inUrl);

    /// <summary>Starts the main menu's next lesson when one is due; true when one started.</summary>
    bool CheckMainMenuTutorial();

    /// <summary>Whether the last lesson of the main menu is finished.</summary>
    bool IsLastMainMenuTutorialFinished();

    /// <summary>Starts the sponsor box's lesson when it is due, calling back once it has finished; true when it started.</summary>
    bool CheckTutorialSponsorBox(Action inFinished);

    /// <summary>Starts the customer invitation's lesson when it is due; true when it started.</summary>
    bool CheckTutorialCustomerInvite() => false;
}
