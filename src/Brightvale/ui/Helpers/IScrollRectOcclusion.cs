namespace Brightvale.UI.Helpers;

/// <summary>
/// A scroll view's culling of cells outside its viewport. The list-cell pool restarts it after
/// handing out cells, so that new cells are culled too.
/// </summary>
public interface IScrollRectOcclusion
{
    /// <summary>Whether the culling component is live and enabled.</summary>
    bool IsOcclusionActive { get; }

    /// <summary>Re-reads the cells; the pool passes false.</summary>
    void Init(bool inIsFirstInit);
}
