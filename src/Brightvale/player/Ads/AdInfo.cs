using Brightvale.Data.Records;
using Brightvale.Framework.Clock;

namespace Brightvale.Player.Ads;

/// <summary>The cool-down of one kind of rewarded ad: <c>Id</c> is the ad type, the end a UTC text.</summary>
[Serializable]
public class AdInfo : BaseIdInfo
{
    /// <summary>When the cool-down ends, "yyyy/MM/dd HH:mm:ss" UTC; empty for long over.</summary>
    public string CdString = "";

    public DateTime GetUtcCdTime() => DateTimeHelper.GetDateTime(CdString);

    public bool IsCdReady() => DateTimeHelper.UtcNow > GetUtcCdTime();
}
