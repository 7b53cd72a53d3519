/*
 * Shows the title card and leads from it into the game. Opening it sets the camera mode to None,
 * writes the version and offers the skip button only while some lesson is unfinished. Both buttons
 * end in OnButtonStart, which swaps the card for the main menu and starts the music; skipping
 * finishes the lessons first.
 */
using Brightvale.Tutorial;
using Brightvale.Screens;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Market;
using Brightvale.Market.Cameras;
using Brightvale.Player;
using Brightvale.UI.Audio;
using Brightvale.UI.Helpers;
using Brightvale.UI.Panels;
using Brightvale.Framework;

namespace Brightvale.Startup;

/// <summary>The title card over the living market: the version and Start.</summary>
public sealed class EntryPanel : BaseUiPanel
{
    public const string ResourcePath = "UIPrefabs/EntryPanel";

    public Text? TextVersion;
    public Button? ButtonStart;
    public Button? ButtonSkipTutorial;

    protected override void Awake()
    {
        base.Awake();
        ButtonStart?.onClick.AddListener(OnButtonStart);
        ButtonSkipTutorial?.onClick.AddListener(OnButtonSkipTutorial);
    }

    protected override void BeforeOpen()
    {
        if (CameraController.Instance is { } camera) camera.SetMode(ECameraMode.None, false);
        UIHelper.SetText(TextVersion, GameHelper.Version);
        CheckButtonTutorial();
    }

    public override void OnBackButtonClicked() => GameHelper.QuitGame();

    public void OnButtonStart()
    {
        ClosePanel();
        // A menu that fails to open is only logged; the card is already closed and the music still
        // starts.
        if (ScreensSetup.OpenMainMenu() is null) Log.Warning("[Entry] No main menu could open");
        DebugUiHelper.Pause = false;
        // With no player loaded, the music for market id 0 is asked for.
        var market = PlayerManager.Player?.Markets.MarketAppliedId ?? 0;
        UIAudioHelper.PlayBackgroundMusic(market, 2f);
    }

    /// <summary>Every lesson marked done, then into the game as Start does.</summary>
    public void OnButtonSkipTutorial()
    {
        // Finished before the menu opens, so the menu already finds the lessons done.
        TutorialSetup.FinishAll();
        UIHelper.SetActive(ButtonSkipTutorial, false);
        OnButtonStart();
    }

    public void CheckButtonTutorial() =>
        UIHelper.SetActive(ButtonSkipTutorial, TutorialSetup.AnyUnfinished());
}
