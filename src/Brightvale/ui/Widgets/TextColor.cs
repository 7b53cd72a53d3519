using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.UI.Helpers;
using Brightvale.Framework.Colors;

namespace Brightvale.UI.Widgets;

/// <summary>
/// Colours a text and its outline from the text palette. A forced colour replaces the text's
/// colour while it is switched on (a changed value, a value too low or at its maximum).
/// </summary>
public class TextColor : Behaviour
{
    [TextColorMenu("Color")]
    public int Color;

    [TextColorMenu("Outline")]
    public int OutlineColor;

    [TextColorMenu("Force")]
    public int ForceColor;

    private bool _useForceColor;

    public bool UseForceColor
    {
        get => _useForceColor;
        set
        {
            _useForceColor = value;
            Apply();
        }
    }

    protected override void Awake() => Apply();

    public void Apply()
    {
        var palette = ColorSetting.Instance;
        UIHelper.SetColor(GetComponent<Text>(), palette.GetTextColor(_useForceColor ? ForceColor : Color));
        UIHelper.SetColor(GetComponent<Outline>(), palette.GetTextColor(OutlineColor));
    }
}
