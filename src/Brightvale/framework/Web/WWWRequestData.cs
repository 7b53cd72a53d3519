namespace Brightvale.Framework.Web;

/// <summary>The body of a request: the caller's JSON text as one string, with the route, key and user.</summary>
[Serializable]
public class WWWRequestData
{
    public string Data = "";
    public string Route = "";
    public string ScrectKey = "";
    public string UserId = "";
}
