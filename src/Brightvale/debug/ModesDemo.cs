using Brightvale.Engine.Core;
using Brightvale.Modes.Festival;
using Brightvale.Modes.GardenParty;
using Brightvale.Player;
using Brightvale.Player.Festivals;
using Brightvale.Screens;
using Brightvale.Tutorial;
using Brightvale.UI.Templates;

namespace Brightvale.Debug;

/// <summary>
/// The festival and garden party screens over the living market, for a throwaway player: festival 1 forced,
/// rank 3 (one party offered), dispatch items, tokens and diamonds. Open with --scene modes;
/// BRIGHTVALE_MODE=festival (the default) or gardenparty.
/// </summary>
[DevScene("modes")]
public static class ModesDemo
{
    public const string ModeVariable = "BRIGHTVALE_MODE";

    public static void Build(Scene scene)
    {
        MarketDemo.Build(scene);
        PlayerFestivals.ForceFestivalId = 1;
        if (PlayerManager.Player is { } player)
        {
            TutorialManager.Instance?.Init(player.Tutorials);
            TutorialSetup.FinishAll();
            player.Items.ItemAdd(20011, 5);
            player.Tokens.AddToken(30001, 150);
            player.Data.SetDiamond(300);
            foreach (var id in new[] { 1001, 1003, 1006, 1008, 1016 }) player.Vendors.GetInfo(id)?.AddCount(1, true);
            player.Data.SetRank(3);
        }
        UiRootCanvas.Create();
        new GameObject("ModesDemo").AddComponent<Opener>();
    }

    private sealed class Opener : Behaviour
    {
        private int _frames;

        protected override void Update()
        {
            if (++_frames != 3) return;
            ScreensSetup.OpenMainMenu();
            if (Environment.GetEnvironmentVariable(ModeVariable)?.ToLowerInvariant() == "gardenparty") GardenPartyPanel.Open();
            else FestivalPanel.Open();
            enabled = false;
        }
    }
}
