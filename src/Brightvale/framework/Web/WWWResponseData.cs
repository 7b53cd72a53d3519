namespace Brightvale.Framework.Web;

/// <summary>A reply: its error record and the server's JSON text as one string.</summary>
[Serializable]
public class WWWResponseData
{
    /// <summary>Missing from a reply that the server sent without one; the client fills it in.</summary>
    public WWWError? Error;
    public string Data = "";
    public long ServerElapsedMs;
}
