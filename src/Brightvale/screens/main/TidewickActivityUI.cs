using Brightvale.Engine.Core;
using Brightvale.Engine.UI;

namespace Brightvale.Screens.Main;

/// <summary>A campaign widget kept for layouts that carry it; its play button does nothing.</summary>
public class TidewickActivityUI : Behaviour
{
    public Text? TextPlayCount;
    public Button? ButtonPlayGame;
    public Button? ButtonUseCoupon;

    public void OnButtonPlayGameClicked() { }
}
