using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.UI.Helpers;

namespace Brightvale.UI.Widgets;

/// <summary>Colours the graphic on its object by index.</summary>
public class EnumColor : BaseEnumUI
{
    public List<Color>? Colors = new();
    public bool UseForeignSetting;
    public EnumColorSetting? ForeignSetting;

    private bool _initialised;
    private Graphic? _graphic;

    protected override void Awake() => Init();

    public void Init()
    {
        if (_initialised) return;
        _initialised = true;
        if (UseForeignSetting && ForeignSetting) Colors = new List<Color>(ForeignSetting!.Colors);
    }

    public override void SetEnum(int inIndex) => SetColor(inIndex);

    public void SetColor(int inIndex)
    {
        Init();
        if (Colors is null || Colors.Count == 0) return;
        Index = Clamp(inIndex, Colors.Count);
        _graphic ??= GetComponent<Graphic>();
        if (!_graphic)
        {
            Log.Error(name + " use EnumColor, but no Graphic component found.");
            return;
        }
        UIHelper.SetColor(_graphic, Colors[Index]);
    }
}
