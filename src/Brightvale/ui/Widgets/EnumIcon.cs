using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.UI;
using Brightvale.UI.Helpers;

namespace Brightvale.UI.Widgets;

/// <summary>Shows the sprite of an index on the image of its object.</summary>
public class EnumIcon : BaseEnumUI
{
    public List<Sprite?>? Sprites = new();
    /// <summary>A colour per sprite for marks drawn in white that need a colour of their own; none leaves the image's colour.</summary>
    public List<Color>? Tints;
    public bool UseForeignSetting;
    public EnumIconSetting? ForeignSetting;

    private bool _initialised;
    private Image? _image;

    /// <summary>The image on its object (others set its sprite or alpha directly).</summary>
    public Image? MyImage => _image ??= GetComponent<Image>();

    protected override void Awake() => Init();

    public void Init()
    {
        if (_initialised) return;
        _initialised = true;
        if (UseForeignSetting && ForeignSetting) Sprites = new List<Sprite?>(ForeignSetting!.Sprites);
    }

    public override void SetEnum(int inIndex) => SetImage(inIndex);

    public void SetImage(int inIndex)
    {
        Init();
        if (Sprites is null || Sprites.Count == 0) return;
        Index = Clamp(inIndex, Sprites.Count);
        UIHelper.SetSprite(MyImage, Sprites[Index]);
        if (Tints is { Count: > 0 } && MyImage is { } image) image.color = Tints[Clamp(Index, Tints.Count)];
    }

    /// <summary>The sprite of an index clamped to the list; none for an empty list. The image is left alone.</summary>
    public Sprite? GetSprite(int inIndex)
    {
        Init();
        if (Sprites is null || Sprites.Count == 0) return null;
        return Sprites[Clamp(inIndex, Sprites.Count)];
    }

    public void RandomIcon()
    {
        Init();
        if (Sprites is null || Sprites.Count == 0) return;
        SetImage(RandomSource.Range(0, Sprites.Count));
    }
}
