using Brightvale.Engine.Core;

namespace Brightvale.Engine.Assets;

/// <summary>An asynchronous resource load; the asset is ready when the operation is done.</summary>
public sealed class ResourceRequest : AsyncOperation
{
    /// <summary>The loaded asset (null when it was not found).</summary>
    public object? asset { get; internal set; }
}
