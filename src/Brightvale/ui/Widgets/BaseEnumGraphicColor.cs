using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.UI.Helpers;

namespace Brightvale.UI.Widgets;

/// <summary>
/// Colours the graphic on its object with the entry at an index of its list, or of a shared setting's
/// list copied once; what an entry means (a colour, a text palette index) is the widget's.
/// </summary>
public abstract class BaseEnumGraphicColor<T> : BaseEnumUI
{
    public List<T>? Colors = new();
    public bool UseForeignSetting;

    private bool _initialised;
    private Graphic? _graphic;

    /// <summary>The shared setting's list, or none when no setting is wired.</summary>
    protected abstract List<T>? ForeignColors { get; }

    protected abstract Color ToColor(T inEntry);

    protected override void Awake() => Init();

    public void Init()
    {
        if (_initialised) return;
        _initialised = true;
        if (UseForeignSetting && ForeignColors is { } shared) Colors = new List<T>(shared);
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
        UIHelper.SetColor(_graphic, ToColor(Colors[Index]));
    }
}
