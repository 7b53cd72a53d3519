/*
 * Puts a reward picture over a customer's head and keeps it turned to the camera. RandomToken
 * takes its reward from GameCustomerToken.MakeReward, RefreshSprite turns the stored reward into a
 * picture and a tap collider, and SetSpriteShow then reveals it. LateUpdate works only while that
 * picture's object is active.
 */
using Brightvale.Data.Enums;
using Brightvale.Data.Festival;
using Brightvale.Data.Records;
using Brightvale.Data.Tables;
using Brightvale.Engine.Core;
using Brightvale.Engine.Physics;
using Brightvale.Engine.Rendering;
using Brightvale.Framework.Components;
using Brightvale.UI.Widgets;
using Brightvale.Framework.Atlas;

namespace Brightvale.Market.Customer;

/// <summary>A second kind of token over a customer, kept for scenes that place one; the market uses <see cref="GameCustomerToken"/>.</summary>
public class SpiritTokenUI : Behaviour
{
    public CustomerAI? ParentAI;
    public SpriteRenderer? TokenSprite;
    public BoxCollider? TokenCollider;
    public EnumIcon? EnumRewardIcon;
    public int FriendlyRate = 30;
    public SpriteCameraScale? SpriteScaler;
    public Camera? FaceToCamera;
    public RewardData? Data;
    public FestivalTableData? FestivalData;
    public TokenTableData? TokenData;

    /// <summary>
    /// Reads the picture object's own active flag, so a hidden parent does not make this false.
    /// </summary>
    public bool IsSpriteShow => EngineObject.IsLive(TokenSprite) && TokenSprite.gameObject.activeSelf;

    /// <summary>As the customer token's show: the festival's token while one runs, else gold; the flag is not read.</summary>
    public void RandomToken(bool inUnused)
    {
        // MakeReward resets both rows anyway; clearing them here matters for the early return,
        // which would otherwise keep the last festival's rows.
        FestivalData = null;
        TokenData = null;
        if (ParentAI is null || !ParentAI || ParentAI.IsEmpty)
        {
            SetSpriteShow(false);
            return;
        }
        var reward = GameCustomerToken.MakeReward(out FestivalData, out TokenData);
        Data = reward;
        // Must follow the assignments above, since it picks the icon from Data and TokenData.
        RefreshSprite();
        SetSpriteShow(true);
    }

    public void RefreshSprite()
    {
        if (Data is null || TokenSprite is null || !TokenSprite) return;
        var sprite = Data.Type == ERewardType.Token
            ? Framework.Atlas.SpriteAtlasManager.Instance?.GetSprite(nameof(EAtlasType.IconAtlas), TokenData?.TapIcon)
            : EngineObject.IsLive(EnumRewardIcon) ? EnumRewardIcon.GetSprite((int)Data.Type) : null;
        GameCustomerToken.ApplySprite(TokenSprite, sprite);
        // Comes after ApplySprite because the collider is sized from the new picture: 0.5 wide
        // gives 0.8 with the 1.6 padding. The old collider's object is destroyed, so references to
        // it go stale.
        TokenCollider = GameCustomerToken.BuildTapCollider(TokenSprite, TokenCollider);
    }

    private void SetSpriteShow(bool inShow)
    {
        if (EngineObject.IsLive(TokenSprite)) TokenSprite.gameObject.SetActive(inShow);
        if (EngineObject.IsLive(SpriteScaler)) SpriteScaler.enabled = inShow;
    }

    protected override void LateUpdate()
    {
        if (!IsSpriteShow) return;
        var camera = EngineObject.IsLive(FaceToCamera) ? FaceToCamera : Camera.main;
        if (EngineObject.IsLive(camera)) transform.LookAt(camera.transform.position);
    }
}
