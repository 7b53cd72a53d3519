using Brightvale.Engine.Core;

namespace Brightvale.Screens.Main;

/// <summary>
/// The city coupon campaign's link: the scanned address with the player's id and the campaign mark. The
/// account id goes only to the campaign's own hosts; any other address gets the anonymous id.
/// </summary>
public static class CouponCampaign
{
    public const string AnonymousId = "Glowfair_Anonymous";
    public const string CampaignMark = "disTD";

    /// <summary>Hosts that may receive the account id (lower case; a sub-domain of one counts).</summary>
    public static List<string> AccountHosts { get; set; } = ["coupon.tidewick.example"];

    /// <summary>The address to open for a scanned text, or null when the text is no absolute http or https address.</summary>
    public static string? BuildLink(string? inScanned, string? inAccountId)
    {
        if (!Uri.TryCreate(inScanned?.Trim(), UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning("[QR] The scanned code is not a web address");
            return null;
        }
        var id = !string.IsNullOrEmpty(inAccountId) && IsAccountHost(uri.Host) ? inAccountId : AnonymousId;
        var address = uri.AbsoluteUri;
        var fragment = "";
        var hash = address.IndexOf('#');
        if (hash >= 0)
        {
            fragment = address[hash..];
            address = address[..hash];
        }
        var join = uri.Query.Length > 1 ? "&" : address.EndsWith('?') ? "" : "?";
        return address + join + "gid=" + Uri.EscapeDataString(id) + "&qr=" + CampaignMark + fragment;
    }

    public static bool IsAccountHost(string? inHost)
    {
        if (string.IsNullOrEmpty(inHost)) return false;
        var host = inHost.ToLowerInvariant();
        foreach (var allowed in AccountHosts)
        {
            if (string.IsNullOrEmpty(allowed)) continue;
            var a = allowed.ToLowerInvariant();
            if (host == a || host.EndsWith("." + a, StringComparison.Ordinal)) return true;
        }
        return false;
    }
}
