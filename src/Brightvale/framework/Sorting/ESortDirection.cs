/*
 * Tells SortHelper which end of the order comes first.
 */
namespace Brightvale.Framework.Sorting;

public enum ESortDirection
{
    Desc = 0,
    Asc = 1,
}
