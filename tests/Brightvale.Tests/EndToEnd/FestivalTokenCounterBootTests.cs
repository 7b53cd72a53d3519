/*
 * Boots a returning player at a fixed time with a festival running, picks the coin over a
 * customer's head, and checks the payment first in the player's tokens and then in the counter's
 * text. The pick goes straight to CustomerPickHelper with a screen point projected from the coin's
 * sprite, without a pointer click.
 */
using System.Numerics;
using Brightvale.Market.Cameras;
using Brightvale.Market.Scene;
using Brightvale.Market.Customer;
using Brightvale.Screens.Menu;

namespace Brightvale.Tests.EndToEnd;

/// <summary>The festival token's counter on the top bar follows what a tapped coin pays.</summary>
public class FestivalTokenCounterBootTests : MainPageBootWorld
{
    [Fact]
    public void ATappedCoinDuringAFestivalRaisesTheTokenCounterAtOnce()
    {
        Now = new DateTime(2027, 1, 10, 20, 0, 0, DateTimeKind.Utc);
        MakeReturningPlayer();
        BootToMainPage();
        var festival = Player.Festivals.GetWorkingFestival(false);
        Assert.NotNull(festival?.Token);
        var counter = MainMenuPanel.Instance!.TokenValue!;
        Assert.True(counter.gameObject.activeInHierarchy, "the token counter is hidden while the festival runs");

        var customers = GameMarketManager.Instance!.CustomerManager!.ListActives;
        // Waits on the same conditions that First uses next, so a carrier exists once this passes.
        Assert.True(RunUntil(() => customers.Exists(c => c.Token is { IsSpriteShow: true, TokenData: not null } && c.TokenVisible), 3000), "no festival coin showed over a head");
        var carrier = customers.First(c => c.Token is { IsSpriteShow: true, TokenData: not null } && c.TokenVisible);
        var before = Player.Tokens.GetToken(festival!.Token!.Id);
        var camera = CameraController.Instance!.ControlCamera!;
        var point = camera.WorldToScreenPoint(carrier.Token!.TokenSprite!.transform.position);
        Assert.True(CustomerPickHelper.TryPickCustomerToken(customers, camera, new Vector2(point.X, point.Y)));
        var after = Player.Tokens.GetToken(festival.Token.Id);
        Assert.True(after > before, "the coin paid no token");

        Frames(90);
        // Compares with the amount read right after the pick, as plain digits: 1234 must show as
        // "1234".
        Assert.Equal(after.ToString(System.Globalization.CultureInfo.InvariantCulture), counter.TextNumber!.text);
    }
}
