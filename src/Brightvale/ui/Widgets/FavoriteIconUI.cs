/*
 * Drives template widgets by number: Refresh passes the favourite kind's enum value to the icon
 * and the text, while IsReachGoal separately switches the check's icon and colour. The two are
 * independent, and a widget left unset is skipped.
 */
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;

namespace Brightvale.UI.Widgets;

/// <summary>A favourite kind's icon and name, with a check when its goal is reached.</summary>
public class FavoriteIconUI : Behaviour
{
    public EnumIcon? EnumIconFavorite;
    public EnumText? EnumTextFavorite;
    public EnumIcon? EnumIconCheck;
    public EnumColor? EnumColorCheck;

    private bool _isReachGoal;

    public EFavoriteType Favorite { get; private set; }

    public bool IsReachGoal
    {
        get => _isReachGoal;
        set
        {
            _isReachGoal = value;
            // False picks entry 0 and true entry 1 in both check widgets.
            var index = value ? 1 : 0;
            if (EnumIconCheck) EnumIconCheck!.SetEnum(index);
            if (EnumColorCheck) EnumColorCheck!.SetEnum(index);
        }
    }

    public void Refresh(EFavoriteType inFavorite)
    {
        Favorite = inFavorite;
        if (EnumIconFavorite) EnumIconFavorite!.SetEnum((int)inFavorite);
        if (EnumTextFavorite) EnumTextFavorite!.SetEnum((int)inFavorite);
    }
}
