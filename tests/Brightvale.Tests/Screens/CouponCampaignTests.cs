/*
 * Compares the result of `CouponCampaign.BuildLink` with the exact link expected for a scanned
 * text and an account id, where null means that no link is made from the text.
 */
using Brightvale.Screens.Main;

namespace Brightvale.Tests.Screens;

/// <summary>The campaign link made from a scanned code: only web addresses, the account id only for the campaign's hosts.</summary>
public class CouponCampaignTests
{
    /// <summary>
    /// The two parameters follow an existing query with an ampersand and go before a fragment, so
    /// `#top` stays last. Hosts are told apart by whole labels: a subdomain such as `shop.` gets
    /// the account id, while a name that only begins with the campaign's host, or only ends in the
    /// same letters, gets `Glowfair_Anonymous`, as an empty account id does. Text without an http
    /// or https scheme gives null.
    /// </summary>
    [Theory]
    [InlineData("http://coupon.tidewick.example/use", "uid-7", "http://coupon.tidewick.example/use?gid=uid-7&qr=disTD")]
    [InlineData("https://coupon.tidewick.example/use", "uid-7", "https://coupon.tidewick.example/use?gid=uid-7&qr=disTD")]
    [InlineData("https://shop.coupon.tidewick.example/", "uid-7", "https://shop.coupon.tidewick.example/?gid=uid-7&qr=disTD")]
    [InlineData("https://coupon.tidewick.example/use?store=12", "uid-7", "https://coupon.tidewick.example/use?store=12&gid=uid-7&qr=disTD")]
    [InlineData("https://coupon.tidewick.example/use?store=12#top", "uid-7", "https://coupon.tidewick.example/use?store=12&gid=uid-7&qr=disTD#top")]
    [InlineData("https://coupon.tidewick.example/use", "", "https://coupon.tidewick.example/use?gid=Glowfair_Anonymous&qr=disTD")]
    [InlineData("https://elsewhere.example/use", "uid-7", "https://elsewhere.example/use?gid=Glowfair_Anonymous&qr=disTD")]
    [InlineData("https://coupon.tidewick.example.evil.example/", "uid-7", "https://coupon.tidewick.example.evil.example/?gid=Glowfair_Anonymous&qr=disTD")]
    [InlineData("https://eviltidewick.example/", "uid-7", "https://eviltidewick.example/?gid=Glowfair_Anonymous&qr=disTD")]
    [InlineData("ftp://coupon.tidewick.example/use", "uid-7", null)]
    [InlineData("javascript:alert(1)", "uid-7", null)]
    [InlineData("file:///etc/passwd", "uid-7", null)]
    [InlineData("coupon.tidewick.example/use", "uid-7", null)]
    [InlineData("", "uid-7", null)]
    public void TheLinkKeepsTheCampaignsFormatAndGivesTheAccountIdOnlyToItsHosts(string inScanned, string inAccount, string? inLink) =>
        Assert.Equal(inLink, CouponCampaign.BuildLink(inScanned, inAccount));
}
