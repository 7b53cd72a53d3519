using System.Numerics;
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Engine.Core;
using Brightvale.Engine.Input;
using Brightvale.Engine.Rendering;
using Brightvale.Market.Cameras;
using Brightvale.Market.Scene;
using Brightvale.Player;
using Brightvale.Player.Rewards;
using Brightvale.UI.Audio;
using Brightvale.UI.Panels;

namespace Brightvale.Market.Customer;

/// <summary>
/// Tapping customers: collecting the token over a customer's head (gold worth some minutes of offline
/// income, a festival token, the daily visitor's chest) or opening a visiting friend's game; the photo
/// screen picks customers with the same hit test.
/// </summary>
public static class CustomerPickHelper
{
    public const float MaxPickDistance = 1000f;
    public const float TextDelayStep = 0.3f;

    /// <summary>The main menu's frame poll: true when a release collected a token (the stall pick runs otherwise).</summary>
    public static bool UpdateCustomerPick()
    {
        var market = GameMarketManager.Instance;
        if (market is null || !market || market.CustomerManager is not { } customers || !customers) return false;
        if (!OneButtonUp(out var position)) return false;
        return TryPickCustomerToken(customers.ListActives, CameraController.Instance?.ControlCamera, position);
    }

    /// <summary>The left button (one touch) released this frame, not over an interface element.</summary>
    public static bool OneButtonUp(out Vector2 outScreenPosition)
    {
        outScreenPosition = Vector2.Zero;
        if (!Input.GetMouseButtonUp(0)) return false;
        var pointer = Input.mousePosition;
        if (CanvasControl.IsPointerOverUIObject(pointer)) return false;
        outScreenPosition = pointer;
        return true;
    }

    /// <summary>
    /// Collects the token of the customer under the point: plays the enter sound, opens the friend game
    /// for a friend's customer, else pays its gold, festival token and (during its visit) the daily
    /// visitor's chest, each with a floating text, and counts the taps for the missions.
    /// </summary>
    public static bool TryPickCustomerToken(List<CustomerAI>? inCustomers, Camera? inCamera, Vector2 inScreenPosition)
    {
        if (inCustomers is null || inCustomers.Count == 0 || inCamera is null || !inCamera) return false;
        var hit = HitCustomer(inCustomers, inCamera, inScreenPosition, true);
        if (hit is null || hit.Data is null || hit.Token is not { } token || !token || !token.IsSpriteShow || !hit.TokenVisible) return false;
        if (hit.IsFriend)
        {
            UIAudioHelper.Play(EAudioType.UIEnter, 0f, 1f);
            MarketScreenHooks.Screens.OpenFriendGame(hit);
            return true;
        }
        UIAudioHelper.Play(GameSounds.Coin);
        token.IsSpriteShow = false;
        var player = PlayerManager.Player;
        var position = token.TokenSprite is { } picture && picture ? picture.transform.position : token.transform.position;
        var minutes = player?.Data.RankData.TokenOfflineIncomeMinutes ?? 0f;
        var perMinute = (float)(player?.Vendors.GetTotalBasicOfflineIncomePerMin().ToDouble() ?? 0);
        var gold = MarketMath.FloorToInt(minutes * perMinute);
        var festivalAmount = token.FestivalData?.TapToken ?? 0;
        if (token.Data is not { Type: ERewardType.Gold or ERewardType.Token } reward) return false;
        player?.Data.AddGold(new Framework.Numbers.BigNum(gold, 0), true);
        FloatTextHelper.ShowGold(gold, position);
        var records = player?.MissionRecords;
        var delay = TextDelayStep;
        if (festivalAmount > 0 && token.TokenData is { } tokenRow && reward.Type == ERewardType.Token)
        {
            player?.Tokens.AddToken(tokenRow.Id, festivalAmount);
            FloatTextHelper.ShowToken(tokenRow, festivalAmount, position, TextDelayStep);
            records?.AddRecord(EMissionType.CountAnyCustomerTokenHit, 0, tokenRow.Id, 1);
            records?.AddRecord(EMissionType.CountAssignCustomerTokenHit, hit.Id, tokenRow.Id, 1);
            delay = TextDelayStep * 2f;
        }
        records?.AddRecord(EMissionType.CountAnyCustomerHit, 0, 0, 1);
        records?.AddRecord(EMissionType.CountAssignCustomerHit, hit.Id, 0, 1);
        if (player is not null && player.Daily.IsVisitTime() && hit.Id == player.Daily.GetDailyVisitCustomer(false))
        {
            var rewards = RewardHelper.MakeChestRewards(hit.Data.DropChestId, out _);
            RewardHelper.PayReward(rewards, false, false, null, null);
            FloatTextHelper.ShowSpecialCustomerRewards(rewards, position, delay, TextDelayStep);
        }
        return true;
    }

    public static CustomerAI? HitCustomer(List<CustomerAI>? inCustomers, Camera? inCamera, float inScreenX, float inScreenY, bool inOnlyToken) =>
        HitCustomer(inCustomers, inCamera, new Vector2(inScreenX, inScreenY), inOnlyToken);

    /// <summary>
    /// The customer under the screen point (its figure's collider, else its token's) nearest the camera;
    /// of equally near ones the earlier in the list. Customers without a collider are reported and skipped.
    /// </summary>
    public static CustomerAI? HitCustomer(List<CustomerAI>? inCustomers, Camera? inCamera, Vector2 inScreenPosition, bool inOnlyToken)
    {
        if (inCamera is null || !inCamera || inCustomers is null) return null;
        var ray = inCamera.ScreenPointToRay(inScreenPosition);
        var eye = inCamera.transform.position;
        CustomerAI? nearest = null;
        var best = float.PositiveInfinity;
        foreach (var customer in inCustomers)
        {
            if (customer is null || !customer)
            {
                Log.Warning("CustomerAI is null");
                continue;
            }
            if (customer.ModelCollider is not { } collider || !collider)
            {
                Log.Warning(customer.name + "[" + (customer.Data?.Name ?? "No Name") + "] has no collider");
                continue;
            }
            if (inOnlyToken && !customer.IsTokenSpriteShow) continue;
            var struck = collider.Raycast(ray, out _, MaxPickDistance)
                || customer.Token?.TokenCollider is { } tap && tap && tap.Raycast(ray, out _, MaxPickDistance);
            if (!struck) continue;
            var distance = Vector3.Distance(eye, customer.transform.position);
            if (distance >= best) continue;
            best = distance;
            nearest = customer;
        }
        if (nearest is not null) Log.Info("Hit " + nearest.name);
        return nearest;
    }
}
