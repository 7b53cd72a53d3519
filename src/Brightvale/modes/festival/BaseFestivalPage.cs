using Brightvale.Engine.Core;
using Brightvale.Player.Festivals;

namespace Brightvale.Modes.Festival;

/// <summary>One page of the festival panel: missions or prizes.</summary>
public abstract class BaseFestivalPage : Behaviour
{
    public FestivalPanel? Panel;
    public FestivalPageButton? PageButton;

    /// <summary>Keeps taps off while the cells come in.</summary>
    public GameObject? FrontMask;

    public EFestivalPageType PageType;
    public FestivalInfo? Info;

    public virtual void Refresh(FestivalInfo? inInfo)
    {
        Info = inInfo;
        Refresh();
    }

    public virtual void Refresh() { }

    protected void RefreshPageButtonRedDot()
    {
        if (EngineObject.IsLive(PageButton)) PageButton.RefreshRedDot();
    }
}
