using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.UI.Helpers;
using Brightvale.UI.Templates;
using Brightvale.UI.Widgets;

namespace Brightvale.Modes.Oogui;

/// <summary>A favourite kind of a stage, in its kind's colour; on the vendor choice it shows a tick once a chosen vendor serves it.</summary>
public class OoguiFavoriteUI : Behaviour
{
    public Image? ImagePlate;
    public EnumText? EnumTextFavorite;
    public GameObject? GoalMark;

    public EFavoriteType Favorite { get; private set; }

    private bool _isReachGoal;

    public bool IsReachGoal
    {
        get => _isReachGoal;
        set
        {
            _isReachGoal = value;
            UIHelper.SetActive(GoalMark, value);
        }
    }

    public void Refresh(EFavoriteType inFavorite)
    {
        Favorite = inFavorite;
        UIHelper.SetColor(ImagePlate, UiStyle.Kind((int)inFavorite));
        if (EnumTextFavorite is not null && EnumTextFavorite) EnumTextFavorite.SetEnum((int)inFavorite);
        IsReachGoal = false;
    }
}
