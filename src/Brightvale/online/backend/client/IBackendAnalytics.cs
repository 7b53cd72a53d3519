/*
 * Lets a caller switch analytics collection, tag the user and set the session time-out.
 */
namespace Brightvale.Online.Backend.Client;

/// <summary>Analytics set-up.</summary>
public interface IBackendAnalytics
{
    void SetAnalyticsCollectionEnabled(bool enabled);

    void SetUserProperty(string name, string value);

    void SetSessionTimeoutDuration(TimeSpan timeout);
}
