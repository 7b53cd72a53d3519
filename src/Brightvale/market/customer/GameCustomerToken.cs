using System.Numerics;
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Data.Festival;
using Brightvale.Data.Records;
using Brightvale.Data.Tables;
using Brightvale.Engine.Core;
using Brightvale.Engine.Physics;
using Brightvale.Engine.Rendering;
using Brightvale.Framework.Atlas;
using Brightvale.Framework.Components;
using Brightvale.Player;
using Brightvale.UI.Widgets;

namespace Brightvale.Market.Customer;

/// <summary>
/// The token over a customer's head: gold worth some minutes of offline income, or the running
/// festival's token, or over a visiting friend's customer the friend-game picture. Its collider is
/// what a tap hits; while its picture shows it turns to the camera.
/// </summary>
public class GameCustomerToken : Behaviour
{
    public const string ColliderName = "TokenCollider";

    /// <summary>The tap area is this much larger than the picture: a coin over a walking head is a small target.</summary>
    public const float TapPadding = 1.6f;

    /// <summary>How high (metres) and how fast (radians a second) the coin bobs, so it catches the eye.</summary>
    public const float BobHeight = 0.12f, BobSpeed = 4f;

    public CustomerAI? ParentAI;
    public SpriteRenderer? TokenSprite;
    public EnumIcon? EnumRewardIcon;
    public Sprite? SpriteFriendGame;
    public BoxCollider? TokenCollider;
    public SpriteCameraScale? SpriteScaler;
    public Camera? FaceToCamera;

    public RewardData? Data;
    public FestivalTableData? FestivalData;
    public TokenTableData? TokenData;

    // what the picture was last told (it is shown only through here): every token asks each frame, and
    // a hidden one's answer then needs no trip to the picture's object
    private bool _spriteShown;

    /// <summary>Whether the picture shows (apart from whether the token object itself is shown).</summary>
    public bool IsSpriteShow
    {
        get => _spriteShown && EngineObject.IsLive(TokenSprite) && TokenSprite.gameObject.activeSelf;
        set
        {
            _spriteShown = value;
            if (EngineObject.IsLive(TokenSprite) && TokenSprite.gameObject.activeSelf != value) TokenSprite.gameObject.SetActive(value);
            // back among the late calls (a hidden token's own late call takes it out), ahead of its scaler as before
            if (value) enabled = true;
            if (EngineObject.IsLive(SpriteScaler)) SpriteScaler.enabled = value;
        }
    }

    /// <summary>Shows a token on its customer: the festival's token while one runs, else gold.</summary>
    public void MakeTokenShow()
    {
        if (ParentAI is null || !ParentAI || ParentAI.IsEmpty)
        {
            IsSpriteShow = false;
            return;
        }
        var reward = MakeReward(out var festival, out var token);
        if (reward.Type == ERewardType.Token)
        {
            FestivalData = festival;
            TokenData = token;
        }
        SetData(reward);
    }

    /// <summary>What a new token pays: the running festival's token (with its rows) when it has one, else gold.</summary>
    public static RewardData MakeReward(out FestivalTableData? outFestival, out TokenTableData? outToken)
    {
        outFestival = null;
        outToken = null;
        var reward = new RewardData { Type = ERewardType.Gold };
        var festival = PlayerManager.Player?.Festivals.GetWorkingFestival(false);
        if (festival?.Token is not { } token) return reward;
        reward.Type = ERewardType.Token;
        reward.Id = token.Id;
        outFestival = festival.Data;
        outToken = token.Data ?? GameDataManager.Instance?.GetTokenData(token.Id);
        return reward;
    }

    /// <summary>Shows what the reward pays.</summary>
    public void SetData(RewardData? inReward)
    {
        Data = inReward;
        RefreshSprite();
        IsSpriteShow = true;
    }

    /// <summary>The friend-game picture over a visiting friend's customer.</summary>
    public void ShowFriendGameSprite()
    {
        ApplySprite(TokenSprite, SpriteFriendGame);
        RefreshCollider();
        IsSpriteShow = true;
    }

    /// <summary>The token row's tap icon for a festival token, the reward type's icon otherwise.</summary>
    public void RefreshSprite()
    {
        if (Data is null || TokenSprite is null || !TokenSprite) return;
        Sprite? sprite;
        if (Data.Type == ERewardType.Token)
        {
            var atlas = SpriteAtlasManager.Instance;
            sprite = TokenData is null ? atlas?.EmptySprite : atlas?.GetSprite(nameof(EAtlasType.IconAtlas), TokenData.TapIcon);
        }
        else
        {
            sprite = EngineObject.IsLive(EnumRewardIcon) ? EnumRewardIcon.GetSprite((int)Data.Type) : null;
        }
        ApplySprite(TokenSprite, sprite);
        RefreshCollider();
    }

    /// <summary>A new tap collider a little larger than the picture, 0.01 deep.</summary>
    public void RefreshCollider() => TokenCollider = BuildTapCollider(TokenSprite, TokenCollider);

    /// <summary>Replaces the old collider by a "TokenCollider" child of the picture, sized to it with the tap padding (default size without a picture).</summary>
    public static BoxCollider? BuildTapCollider(SpriteRenderer? inPicture, BoxCollider? inOld)
    {
        if (EngineObject.IsLive(inOld))
        {
            inOld.transform.SetParent(null, false);
            Destroy(inOld.gameObject);
        }
        if (inPicture is null || !inPicture) return null;
        var holder = new GameObject(ColliderName);
        holder.transform.SetParent(inPicture.transform, false);
        holder.transform.ResetLocal();
        var collider = holder.AddComponent<BoxCollider>();
        collider.center = Vector3.Zero;
        if (inPicture.texture is not null)
        {
            var size = inPicture.size;
            collider.size = new Vector3(size.X * TapPadding, size.Y * TapPadding, 0.01f);
        }
        return collider;
    }

    /// <summary>Bob phase in radians (0..6.27) for a customer's serial; neighbouring serials land far apart.</summary>
    public static float BobPhase(int serial) => (int)((uint)serial * 2654435761u % 628u) * 0.01f;

    protected override void LateUpdate()
    {
        if (!IsSpriteShow)
        {
            // a crowd's tokens mostly show nothing: each would be called every frame for nothing until shown again
            if (!_spriteShown) enabled = false;
            return;
        }
        // each coin on its own beat, so a crowd's coins do not bob in step; spread from the customer's
        // serial, not an identity hash, so the beat does not shift with whatever else was hashed before
        var phase = BobPhase(ParentAI?.SerialId ?? 0);
        TokenSprite!.transform.localPosition = new Vector3(0, BobHeight * MathF.Sin(Time.time * BobSpeed + phase), 0);
        var camera = EngineObject.IsLive(FaceToCamera) ? FaceToCamera : Camera.main;
        if (camera is null || !camera) return;
        transform.LookAt(camera.transform.position);
    }

    /// <summary>Puts a sprite's part of its texture on a sprite renderer; none clears the picture.</summary>
    public static void ApplySprite(SpriteRenderer? inRenderer, Sprite? inSprite)
    {
        if (inRenderer is null || !inRenderer) return;
        if (inSprite is null || !inSprite)
        {
            inRenderer.texture = null;
            inRenderer.textureRect = default;
            return;
        }
        var rect = inSprite.rect;
        inRenderer.texture = inSprite.texture;
        inRenderer.textureRect = ((int)rect.x, (int)rect.y, (int)rect.width, (int)rect.height);
        inRenderer.pixelsPerUnit = inSprite.pixelsPerUnit;
        inRenderer.pivot = inSprite.pivot;
    }
}
