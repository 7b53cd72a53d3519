namespace Brightvale.Online.Backend;

/// <summary>How the cloud save reaches the player kept in the preference store.</summary>
public interface ILocalPlayerStore
{
    /// <summary>The record of the running game; null before the player manager has one.</summary>
    ICloudPlayer? Running { get; }

    /// <summary>A new player filled from the preference store.</summary>
    ICloudPlayer LoadLocal();

    /// <summary>Writes the player into the preference store.</summary>
    void SaveLocal(ICloudPlayer inPlayer);

    /// <summary>A player from its JSON; null when the text does not read as one.</summary>
    ICloudPlayer? FromJson(string inJson);

    /// <summary>
    /// Empties the preference store, then writes back the official-version flag, the language and
    /// the options record (the sign-in method is written back by the caller).
    /// </summary>
    void ClearLocal();
}
