using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.UI.Helpers;

namespace Brightvale.UI.Widgets;

/// <summary>Colours the graphic on its object with the text palette colour stored at an index.</summary>
public class EnumTextColor : BaseEnumUI
{
    public List<int>? Colors = new();
    public bool UseForeignSetting;
    public EnumTextColorSetting? ForeignSetting;

    private bool _initialised;
    private Graphic? _graphic;

    protected override void Awake() => Init();

    public void Init()
    {
        if (_initialised) return;
        _initialised = true;
        if (UseForeignSetting && ForeignSetting) Colors = new List<int>(ForeignSetting!.Colors);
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
        UIHelper.SetColor(_graphic, ColorSetting.Instance.GetTextColor(Colors[Index]));
    }
}
