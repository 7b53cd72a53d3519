using Brightvale.Engine.Core;
using Brightvale.Framework.Pools;
using Brightvale.UI.Panels;

namespace Brightvale.UI.Effects;

/// <summary>
/// Owns a hidden template text, the motion shared by its texts and a pool of clones; every
/// show takes an idle clone (or copies the template) and plays it, so a steady stream of texts
/// makes no new objects once the pool has grown to the number playing at once.
/// </summary>
public class FloatTextCache : Behaviour
{
    public FloatTextUI? DefaultText;
    public FloatTextParam Param = new();

    private RecyclableCache<FloatTextUI>? _pool;

    /// <summary>The pool, made on first use with its holder under this cache.</summary>
    public RecyclableCache<FloatTextUI>? Pool
    {
        get
        {
            if (_pool is not null || !DefaultText) return _pool;
            _pool = new RecyclableCache<FloatTextUI>(DefaultText);
            _pool.CacheRoot.transform.SetParent(transform, false);
            return _pool;
        }
    }

    protected override void Awake()
    {
        if (DefaultText) DefaultText!.gameObject.SetActive(false);
    }

    protected override void OnDestroy() => _pool?.Destroy();

    internal void Recycle(FloatTextUI inText) => Pool?.Recycle(inText);

    /// <summary>A text from the pool, reset to the template's place, sorting and colours.</summary>
    public FloatTextUI? CloneText()
    {
        var template = DefaultText;
        var text = Pool?.Generator();
        if (text is null || !template) return null;
        text.MyCache = this;
        text.transform.SetParent(template!.transform.parent, false);
        text.transform.localPosition = template.transform.localPosition;
        text.transform.localRotation = template.transform.localRotation;
        text.transform.localScale = template.transform.localScale;
        if (text.MyCanvasGroup && template.MyCanvasGroup) text.MyCanvasGroup!.alpha = template.MyCanvasGroup!.alpha;
        if (text.MyCanvas) SortCanvas(text.MyCanvas!);
        text.CopyColorsFrom(template);
        return text;
    }

    private void SortCanvas(Engine.UI.Canvas inCanvas)
    {
        var panel = Param.ReferencePanel;
        var root = CanvasControl.Instance;
        inCanvas.overrideSorting = true;
        if (panel && panel!.PanelCanvas)
        {
            inCanvas.sortingLayerID = panel.PanelCanvas.sortingLayerID;
            inCanvas.sortingOrder = panel.PanelCanvas.sortingOrder + Param.SortOrderOffset;
            return;
        }
        if (root && root!.Canvas) inCanvas.sortingLayerID = root.Canvas!.sortingLayerID;
        inCanvas.sortingOrder = (root ? root!.LastSortOrder : 0) + Param.SortOrderOffset;
    }

    public FloatTextUI? ShowText(FloatShowParam inShow)
    {
        var text = CloneText();
        text?.ShowText(inShow, Param);
        return text;
    }

    public FloatTextUI? ShowText(string? inText)
    {
        var text = CloneText();
        text?.ShowText(inText, Param);
        return text;
    }

    public FloatTextUI? ShowText(string? inText, Color inColor)
    {
        var text = CloneText();
        text?.ShowText(inText, inColor, Param);
        return text;
    }

    public FloatTextUI? ShowNumber(int inValue)
    {
        var text = CloneText();
        text?.ShowNumber(inValue, true, Param);
        return text;
    }

    public FloatTextUI? ShowNumber(int inValue, Color inColor)
    {
        var text = CloneText();
        text?.ShowNumber(inValue, inColor, Param);
        return text;
    }

    public FloatTextUI? ShowNumber(int inValue, int inIconIndex)
    {
        var text = CloneText();
        text?.ShowNumber(inValue, inIconIndex, Param);
        return text;
    }

    public FloatTextUI? ShowNumber(int inValue, Color inColor, int inIconIndex)
    {
        var text = CloneText();
        text?.ShowNumber(inValue, inColor, inIconIndex, Param);
        return text;
    }
}
