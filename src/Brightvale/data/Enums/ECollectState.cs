namespace Brightvale.Data.Enums;

/// <summary>Collect state of a reward (declared for the data).</summary>
public enum ECollectState
{
    Unfinished = 0,
    Collectable = 1,
    Collected = 2,
}
