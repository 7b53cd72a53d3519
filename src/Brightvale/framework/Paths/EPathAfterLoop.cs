namespace Brightvale.Framework.Paths;

/// <summary>What a path play does after one pass.</summary>
public enum EPathAfterLoop
{
    Continue = 0,
    Yoyo = 1,
    Stop = 2,
}
