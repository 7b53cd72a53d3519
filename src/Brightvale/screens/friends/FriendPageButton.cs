using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Friends;

/// <summary>A page tab of the friend list; its caption colour follows the selection.</summary>
public class FriendPageButton : BasePageButton
{
    public EFriendPage PageType;
    public EnumTextColor? EnumTextCount;

    public override bool Selected
    {
        get => base.Selected;
        set
        {
            base.Selected = value;
            if (EnumTextCount) EnumTextCount!.SetEnum(value ? 1 : 0);
        }
    }
}
