/*
 * Draws one decoration from its stored Info and reports clicks through OnClicked; the page fills
 * it with Refresh(inInfo), then uses the plain Refresh after a purchase and RefreshEquip after an
 * apply.
 */
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Atlas;
using Brightvale.Player;
using Brightvale.Player.Items;
using Brightvale.UI.Effects;
using Brightvale.UI.Helpers;

namespace Brightvale.Screens.Decoration;

/// <summary>The cell of one decoration: its icon, grey and locked until owned, marked while equipped.</summary>
public class DecorationElementUI : Behaviour
{
    public Image? ImageIcon;
    public Image? ImageSelected;
    public Image? ImageEquiped;
    public Image? ImageLock;
    public ImageColorMode? ColorMode;
    public Button? ButtonElement;
    public DecorationInfo? Info;

    /// <summary>Set by the page that lists the cells.</summary>
    public Action<DecorationElementUI>? OnClicked;

    protected override void Awake()
    {
        // OnClicked is read at the moment of the click, so the page may set it after Awake has
        // run.
        if (ButtonElement is not null && ButtonElement) ButtonElement.onClick.AddListener(() => OnClicked?.Invoke(this));
    }

    public bool Selected
    {
        get => UIHelper.GetActive(ImageSelected);
        set => UIHelper.SetActive(ImageSelected, value);
    }

    public void Refresh(DecorationInfo? inInfo)
    {
        Info = inInfo;
        Refresh();
    }

    public void Refresh()
    {
        var info = Info;
        // A null info leaves the cell drawn as it was.
        if (info is null) return;
        SpriteAtlasManager.SetAtlasSprite(ImageIcon, EAtlasType.IconAtlas, info.Data?.Icon);
        if (ColorMode is not null && ColorMode) ColorMode.SetMode(info.Owned ? EImageColorMode.Normal : EImageColorMode.GrayScale);
        UIHelper.SetActive(ImageLock, !info.Owned);
        RefreshEquip();
    }

    /// <summary>
    /// Touches the mark alone, so the page can run it over its cells when the equipped decoration
    /// changes; no player means no mark.
    /// </summary>
    public void RefreshEquip() => UIHelper.SetActive(ImageEquiped, PlayerManager.Player?.Decorations.IsEquiped(Info?.Data) ?? false);
}
