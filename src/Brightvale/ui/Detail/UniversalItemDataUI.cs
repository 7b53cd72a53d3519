/*
 * Shows an item row on its card and manages the anchors of a use button. Awake caches the button's
 * rectangle, and AdjustButtonUsePosition does nothing until that has happened or when no button is
 * wired. Refresh ignores null and data of other types, keeping the previous item.
 */
using System.Numerics;
using Brightvale.Data.Enums;
using Brightvale.Data.Tables;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Atlas;
using Brightvale.UI.Helpers;
using Brightvale.UI.Layout;

namespace Brightvale.UI.Detail;

/// <summary>The detail card of an item row: icon, name and description.</summary>
public class UniversalItemDataUI : BaseUniversalDetailUI
{
    public Image? ImageIcon;
    public Text? TextName;
    public Text? TextDesc;
    public Button? ButtonUse;
    public Vector2 ButtonUseLocate;
    public RectTransform? ButtonUseRectTrans;

    public UniversalItemDataUI() => DataType = typeof(ItemTableData);

    protected override void Awake()
    {
        ButtonUseRectTrans = ButtonUse ? ButtonUse!.transform as RectTransform : null;
        if (ButtonUseRectTrans is null) return;
        // The anchors are set before the position is read, because anchoredPosition is measured
        // from them; ButtonUseLocate is therefore relative to the left top.
        ButtonUseRectTrans.SetAnchorPresets(EAnchorPresets.LeftTop);
        ButtonUseLocate = ButtonUseRectTrans.anchoredPosition;
        if (ButtonUse) ButtonUse!.onClick.AddListener(OnButtonUseClicked);
    }

    public override void Refresh(object? inData)
    {
        if (inData is not ItemTableData row) return;
        Data = row;
        SpriteAtlasManager.SetAtlasSprite(ImageIcon, EAtlasType.IconAtlas, row.Icon);
        UIHelper.SetText(TextName, row.Name);
        UIHelper.SetText(TextDesc, row.Description);
        UIHelper.SetActive(ButtonUse, false);
    }

    /// <summary>
    /// The button keeps the source's horizontal side and takes the opposite vertical one: a source
    /// at the upper right (Q1) anchors it right bottom.
    /// </summary>
    public void AdjustButtonUsePosition() => ButtonUseRectTrans?.SetAnchorPresets(Quadrant switch
    {
        EQuadrant.Q1 => EAnchorPresets.RightBottom,
        EQuadrant.Q2 => EAnchorPresets.LeftBottom,
        EQuadrant.Q3 => EAnchorPresets.LeftTop,
        _ => EAnchorPresets.RightTop,
    });

    public void OnButtonUseClicked() { }
}
