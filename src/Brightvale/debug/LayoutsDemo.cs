using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Input;
using Brightvale.Engine.UI;
using Brightvale.Screens;
using Brightvale.Screens.Menu;
using Brightvale.Screens.Options;
using Brightvale.Screens.Profile;
using Brightvale.Screens.Shop;
using Brightvale.Screens.Wheel;
using Brightvale.Tutorial;
using Brightvale.UI.Panels;
using Brightvale.UI.Templates;

namespace Brightvale.Debug;

/// <summary>
/// The older layouts that the menu never opens, over the living market for a throwaway player (never the
/// player's real save): the bar at the top steps through them, the arrow keys too. Open with --scene layouts;
/// BRIGHTVALE_LAYOUT=vendors, customers, shop, missions, options, player or wheel starts on that one.
/// </summary>
[DevScene("layouts")]
public static class LayoutsDemo
{
    public const string LayoutVariable = "BRIGHTVALE_LAYOUT";

    /// <summary>One layout of the scene: its name on the bar, how it opens over the menu, and how it goes.</summary>
    public sealed record Layout(string Title, Action<MainMenuPanel> Open, Action<MainMenuPanel> Close);

    public static readonly IReadOnlyList<Layout> Layouts =
    [
        Page<Brightvale.Screens.Vendors.MainMenuVendorsPage>("vendors", Brightvale.Screens.Vendors.MainMenuVendorsPage.Name),
        Page<Brightvale.Screens.Customers.MainMenuCustomersPage>("customers", Brightvale.Screens.Customers.MainMenuCustomersPage.Name),
        Page<MainMenuShopPage>("shop", MainMenuShopPage.Name),
        Panel<Brightvale.Screens.Missions.MissionPanel>("missions", Brightvale.Screens.Missions.MissionPanel.Name),
        Panel<OptionPanel>("options", OptionPanel.Name),
        new("player", _ => PlayerPanel.Show(null), _ => CanvasControl.Instance?.HidePanel<PlayerPanel>()),
        Panel<PrizeWheelPanel>("wheel", PrizeWheelPanel.Name),
    ];

    /// <summary>The index of the layout open now.</summary>
    public static int Current { get; private set; } = -1;

    private static Layout Page<T>(string inTitle, string inPath) where T : BaseMainMenuPage =>
        new(inTitle, menu =>
        {
            menu.HidePages();
            menu.PageUi = menu.ShowPage<T>(inPath);
        }, menu => menu.HidePage<T>());

    private static Layout Panel<T>(string inTitle, string inPath) where T : BaseUiPanel =>
        new(inTitle, _ => CanvasControl.Instance?.ShowPanel<T>(inPath), _ => CanvasControl.Instance?.HidePanel<T>());

    public static void Build(Scene scene)
    {
        if (MenuDemo.BuildReturningMarket(scene) is { } player)
        {
            player.Data.SetDiamond(500);
            // today's sign-in reward counts as taken: the menu opens with nothing to announce
            player.SignInReward.RewardUtcTime = Brightvale.Framework.Clock.DateTimeHelper.UtcNow;
        }
        Current = -1;
        var bar = UiFactory.CreateCanvas("LayoutsBar", 1000);
        var stepper = bar.gameObject.AddComponent<Stepper>();
        BuildBar(bar.transform, stepper);
    }

    /// <summary>The index of a layout by its name; the first for an unknown name.</summary>
    public static int IndexOf(string? inName)
    {
        for (var i = 0; i < Layouts.Count; i++)
            if (string.Equals(Layouts[i].Title, inName?.Trim(), StringComparison.OrdinalIgnoreCase)) return i;
        return 0;
    }

    /// <summary>Closes the layout shown and opens another, over the main menu.</summary>
    public static void Show(int inIndex)
    {
        var menu = CanvasControl.Instance?.FindPanel<MainMenuPanel>() ?? ScreensSetup.OpenMainMenu();
        if (menu is null || Layouts.Count == 0) return;
        if (Current >= 0) Layouts[Current].Close(menu);
        Current = ((inIndex % Layouts.Count) + Layouts.Count) % Layouts.Count;
        Layouts[Current].Open(menu);
        if (_title) _title!.text = $"{Current + 1} / {Layouts.Count}  {Layouts[Current].Title}";
    }

    private static Text? _title;

    private static void BuildBar(Transform inCanvas, Stepper inStepper)
    {
        var bar = UiFactory.CreateRoundedImage("LayoutsBar", inCanvas, new Vector2(560, 80), new Color(0.08f, 0.07f, 0.16f, 0.85f), 40);
        UiFactory.Place(bar.rectTransform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(560, 80));
        var prev = UiBuild.SecondaryButton("ButtonPrev", bar.transform, "◀", new Vector2(-222, 0), new Vector2(96, 64));
        prev.onClick.AddListener(() => Show(Current - 1));
        var next = UiBuild.PrimaryButton("ButtonNext", bar.transform, "▶", new Vector2(222, 0), new Vector2(96, 64));
        next.onClick.AddListener(() => Show(Current + 1));
        _title = UiBuild.Label("LayoutTitle", bar.transform, "", UiStyle.SmallSize, UiStyle.White, Vector2.Zero, new Vector2(330, 70), TextAnchor.MiddleCenter, true);
        inStepper.enabled = true;
    }

    /// <summary>Opens the first layout once the market has stood for a moment; the arrow keys step.</summary>
    private sealed class Stepper : Behaviour
    {
        private int _frames;

        protected override void Update()
        {
            if (++_frames == 3) Show(IndexOf(Environment.GetEnvironmentVariable(LayoutVariable)));
            if (_frames < 3) return;
            if (Input.GetKeyDown(KeyCode.RightArrow)) Show(Current + 1);
            else if (Input.GetKeyDown(KeyCode.LeftArrow)) Show(Current - 1);
        }
    }
}
