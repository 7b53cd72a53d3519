/*
 * Keeps the time of the latest visit as culture-independent text, because the serialized field is
 * a string, and converts it to and from DateTime on access.
 */
using System.Globalization;
using Brightvale.Engine.Storage;
using Brightvale.Framework.Clock;

namespace Brightvale.Player.Friends;

/// <summary>One friend the player visited.</summary>
[Serializable]
public class FriendVisitInfo
{
    public string Uid = "";

    [SerializeField] private string _strVisitUtcTime = "";

    public DateTime VisitUtcTime
    {
        get => DateTimeHelper.GetDateTime(_strVisitUtcTime);
        set => _strVisitUtcTime = value.ToString(DateTimeHelper.DateTimeFormat, CultureInfo.InvariantCulture);
    }
}
