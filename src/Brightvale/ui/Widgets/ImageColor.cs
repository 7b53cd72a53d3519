using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.UI.Helpers;
using Brightvale.Framework.Colors;

namespace Brightvale.UI.Widgets;

/// <summary>Colours the image on its object from the image palette, once when it wakes.</summary>
public class ImageColor : Behaviour
{
    [SpColorMenu]
    public int Color;

    protected override void Awake() => Apply();

    public void Apply() => UIHelper.SetColor(GetComponent<Image>(), ColorSetting.Instance.GetColor(Color));
}
