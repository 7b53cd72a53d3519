using Brightvale.Engine.Core;
using Brightvale.UI.Helpers;

namespace Brightvale.UI.Panels;

public partial class BaseUiPanel
{
    private static bool IsPageType(Type inType) =>
        inType != typeof(BaseUiPanelPageUI) && typeof(BaseUiPanelPageUI).IsAssignableFrom(inType);

    /// <summary>Closes the other open pages, then gets or loads this one and opens it as the last child of <see cref="SubPageRoot"/>.</summary>
    public BaseUiPanelPageUI? ShowPage(Type inType, string inResourcePath, Action? inFinishedCallback = null)
    {
        if (!IsPageType(inType)) return null;
        HidePages(inType);
        var page = GetPage(inType, inResourcePath, true);
        if (page is null) return null;
        if (!SubPageRoot) SubPageRoot = MakeSubPageRoot();
        page.transform.SetParent(SubPageRoot!.transform, false);
        page.transform.SetAsLastSibling();
        page.OpenPage(inFinishedCallback);
        return page;
    }

    public T? ShowPage<T>(string inResourcePath, Action? inFinishedCallback = null) where T : BaseUiPanelPageUI =>
        ShowPage(typeof(T), inResourcePath, inFinishedCallback) as T;

    /// <summary>The mapped page (its active state set), or one loaded from the template at the path.</summary>
    public BaseUiPanelPageUI? GetPage(Type inType, string inResourcePath, bool inDefaultShow)
    {
        if (!IsPageType(inType)) return null;
        if (PageMap.TryGetValue(inType, out var mapped) && mapped)
        {
            mapped.gameObject.SetActive(inDefaultShow);
            return mapped;
        }
        var copy = UiTemplateLoader.Instantiate(inResourcePath, transform);
        if (copy is null) return null;
        if (UiTemplateLoader.TakeComponent(copy, inType, inResourcePath) is not BaseUiPanelPageUI page) return null;
        copy.name = UiTemplateLoader.NameOf(inResourcePath);
        PageMap[inType] = page;
        page.Initial(this);
        copy.SetLayer(gameObject.layer, true);
        copy.SetActive(inDefaultShow);
        return page;
    }

    public T? GetPage<T>(string inResourcePath, bool inDefaultShow) where T : BaseUiPanelPageUI =>
        GetPage(typeof(T), inResourcePath, inDefaultShow) as T;

    /// <summary>The mapped page; never loads.</summary>
    public BaseUiPanelPageUI? FindPage(Type inType) =>
        IsPageType(inType) && PageMap.TryGetValue(inType, out var page) && page ? page : null;

    public T? FindPage<T>() where T : BaseUiPanelPageUI => FindPage(typeof(T)) as T;

    /// <summary>Closes the page when it is active; an inactive page is returned untouched and its callback never runs.</summary>
    public BaseUiPanelPageUI? HidePage(Type inType, Action? inFinishedCallback = null)
    {
        var page = FindPage(inType);
        if (page is null) return null;
        if (page.gameObject.activeSelf) page.ClosePage(inFinishedCallback);
        return page;
    }

    public T? HidePage<T>(Action? inFinishedCallback = null) where T : BaseUiPanelPageUI =>
        HidePage(typeof(T), inFinishedCallback) as T;

    /// <summary>Closes every open page that is not already closing, except those mapped under the excluded type.</summary>
    public void HidePages(Type? inExcludeType = null)
    {
        foreach (var (type, page) in PageMap.ToArray())
        {
            if (!page || !page.gameObject.activeSelf || page.IsClosing) continue;
            if (inExcludeType is not null && type == inExcludeType) continue;
            page.ClosePage(null);
        }
    }

    /// <summary>Mapped, active and not opening.</summary>
    public bool IsPageShow(Type inType)
    {
        var page = FindPage(inType);
        return page is not null && page.gameObject.activeSelf && !page.IsOpening;
    }

    public bool IsPageShow<T>() where T : BaseUiPanelPageUI => IsPageShow(typeof(T));

    public bool IsPageShow<T>(out T? outPage) where T : BaseUiPanelPageUI
    {
        outPage = FindPage<T>();
        return IsPageShow(typeof(T));
    }

    /// <summary>Not mapped, or inactive.</summary>
    public bool IsPageHide(Type inType)
    {
        var page = FindPage(inType);
        return page is null || !page.gameObject.activeSelf;
    }

    public bool IsPageHide<T>() where T : BaseUiPanelPageUI => IsPageHide(typeof(T));

    public bool IsPageHide<T>(out T? outPage) where T : BaseUiPanelPageUI
    {
        outPage = FindPage<T>();
        return IsPageHide(typeof(T));
    }

    public bool ContainPage<T>() where T : BaseUiPanelPageUI => FindPage(typeof(T)) is not null;
}
