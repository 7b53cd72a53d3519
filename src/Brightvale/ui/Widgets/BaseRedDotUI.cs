using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.UI.Helpers;
using Brightvale.UI.Panels;

namespace Brightvale.UI.Widgets;

/// <summary>
/// A notification dot: the subclass says whether it is due; the base shows or hides it and can
/// re-check on a period of game time.
/// </summary>
public abstract class BaseRedDotUI : Behaviour, IRedDotRefresh
{
    public Image? ImageRedDot;
    public GameObject? ObjectRedDot;
    public bool UseAutoRefresh;
    public float RefreshIntervalSec = 1f;
    protected float NextUpdateTime;

    protected override void Update()
    {
        if (!UseAutoRefresh || Time.time < NextUpdateTime) return;
        RefreshRedDot();
        NextUpdateTime = Time.time + RefreshIntervalSec;
    }

    public virtual void RefreshRedDot()
    {
        var show = IsRedDotShow();
        UIHelper.SetActive(ImageRedDot, show);
        UIHelper.SetActive(ObjectRedDot, show);
    }

    public abstract bool IsRedDotShow();
}
