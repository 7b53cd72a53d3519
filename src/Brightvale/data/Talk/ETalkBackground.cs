/*
 * TalkBackground reads its Value by this type; None makes two backgrounds equal whatever their
 * Value.
 */
namespace Brightvale.Data.Talk;

/// <summary>A conversation background.</summary>
public enum ETalkBackground
{
    None = 0,
    Picture = 1,
    Color = 2,
    Anchor = 3,
    GoAnchor = 4,
}
