/*
 * Swaps a button's image and its state sprites together, from one entry of a list. Awake runs
 * Init, which can replace the widget's own list with a copy of the shared one. SetEnum then picks
 * the entry by index.
 */
using Brightvale.Engine.UI;

namespace Brightvale.UI.Widgets;

/// <summary>A button whose sprite set is chosen by index.</summary>
public class EnumButtonSprites : BaseEnumUI
{
    public bool UseForeignSetting;
    public EnumButtonSpritesSetting? ForeignSetting;
    public List<ButtonSprites>? Sprites = new();

    private Button? _button;

    public Button? MyButton => _button ??= GetComponent<Button>();

    protected override void Awake() => Init();

    public void Init()
    {
        // Copied into a new list, so adding or removing entries here leaves the shared list as it
        // was.
        if (UseForeignSetting && ForeignSetting) Sprites = new List<ButtonSprites>(ForeignSetting!.Sprites);
    }

    public override void SetEnum(int inIndex) => SetSprites(inIndex);

    public void SetSprites(int inIndex)
    {
        var button = MyButton;
        // Without sprites or a button, Index keeps its old value too.
        if (Sprites is null || Sprites.Count == 0 || !button) return;
        Index = Clamp(inIndex, Sprites.Count);
        var entry = Sprites[Index];
        if (button!.image) button.image!.sprite = entry.ImageSprite;
        button.spriteState = new SpriteState
        {
            highlightedSprite = entry.HighlightedSprite,
            pressedSprite = entry.PressedSprite,
            selectedSprite = null,
            disabledSprite = entry.DisabledSprite,
        };
    }
}
