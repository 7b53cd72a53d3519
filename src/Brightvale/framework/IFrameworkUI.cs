namespace Brightvale.Framework;

/// <summary>
/// What the framework's services show on screen (the share's notice and loading cover, the QR
/// scanner's error, the saves' failure). The interface sits above the framework, so the game base hands it in.
/// </summary>
public interface IFrameworkUI
{
    /// <summary>A notice the player confirms.</summary>
    void ShowNotice(string inMessage);

    /// <summary>An error the player confirms.</summary>
    void ShowError(string inMessage);

    /// <summary>Shows or hides the loading cover.</summary>
    void ShowLoading(bool inShow);

    /// <summary>Tells the player that saving fails (the system's reason, the store's file); true when it was shown.</summary>
    bool ShowSaveFailed(string inError, string inFile);
}
