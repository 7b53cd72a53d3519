/*
 * Names the child changes ChildListener.Diff can pick out between two looks.
 */
namespace Brightvale.Online.Backend.Local;

internal enum ChildEventKind
{
    Added,
    Changed,
    Removed,
}
