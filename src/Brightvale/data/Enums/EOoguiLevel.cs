/*
 * Numbers the contest difficulties from 0, so a field left unset reads as Easy.
 */
namespace Brightvale.Data.Enums;

/// <summary>Eating-contest difficulty.</summary>
public enum EOoguiLevel
{
    Easy = 0,
    Medium = 1,
    Hard = 2,
}
