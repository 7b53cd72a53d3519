using System.Globalization;

namespace Brightvale.Framework.Web;

/// <summary>The error record of a reply; present and not an error on success.</summary>
[Serializable]
public class WWWError
{
    public bool IsError;
    /// <summary>The HTTP status code as the transport reports it.</summary>
    public long ResponseCode;
    /// <summary>The server's error number, or the client's own 90000, 90001, 90002.</summary>
    public int ServerErrorId;
    public string Message = "";

    public override string ToString() =>
        (IsError ? "[Error]" : "") + "RequestCode[" + ResponseCode.ToString(CultureInfo.InvariantCulture) + "]"
        + "ServerError[" + ServerErrorId.ToString(CultureInfo.InvariantCulture) + "]" + ":" + Message;
}
