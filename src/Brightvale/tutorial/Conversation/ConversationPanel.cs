/*
 * Runs a conversation from opening to closing. Start or StartWithoutCanvasControl shows the panel
 * and calls Play, which resets the parts and starts ProcessPlay; that coroutine walks the lines,
 * driving the backdrop, seats, sound and text area, and waits for a tap or a timer after each.
 * Finishing, skipping and closing lead to ProcessEnd and then End, which closes the panel before
 * calling the callback. The coroutine and the buttons communicate through _nextRequested,
 * IsPlaying and _ending. What BeforeOpen takes over, namely the preview cameras, camera mode and
 * music, AfterClose gives back.
 */
using System.Collections;
using System.Globalization;
using Brightvale.Data;
using Brightvale.Data.Talk;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Audio;
using Brightvale.Market.Cameras;
using Brightvale.Market.Scene;
using Brightvale.UI.Helpers;
using Brightvale.UI.Panels;
using Brightvale.UI.Preview;

namespace Brightvale.Tutorial.Conversation;

/// <summary>
/// Plays one conversation line by line over its own full screen: the backdrop, two portraits drawn
/// live from the customers' models, narration or spoken lines, sounds and music, and next, skip and close.
/// </summary>
public class ConversationPanel : BaseUiPanel
{
    public const string Name = "UIPrefabs/ConversationPanel";
    private const float MusicBlendSec = 2f;

    /// <summary>
    /// Numbers the panel instances so that their camera keys differ.
    /// </summary>
    private static int _serial;

    public Button? ButtonBackground;
    public Button? ButtonSkip;
    public Button? ButtonClose;
    public BackgroundUI? BackgroundUi;
    public BaseTalkContext? TitleContextUi;
    public BaseTalkContext? DialogContextUi;
    public GameObject? SpeakerRoot;
    public SpeakerUI? LeftSpeakerUi;
    public SpeakerUI? RightSpeakerUi;

    public ConversationTableData? Conversation;
    public bool IsPlaying;
    public BaseTalkContext? CurrentContext;
    public Action? EndCallback;
    public bool AnchorRestore;
    public TalkContextParam Param = new();
    public BaseModelCamera? ModelCameraLeft;
    public BaseModelCamera? ModelCameraRight;
    public GameObject? LastMusicObj;

    private Coroutine? _playRoutine;
    private bool _nextRequested;
    private float _autoNextTime;
    private readonly int _instance = ++_serial;
    private bool _ending;

    /// <summary>
    /// Gives "Conversation1_Left" for the first instance. AfterClose must build the same key as
    /// BeforeOpen, or the camera would not be matched for recycling.
    /// </summary>
    private string CameraKey(string inSide) => string.Format(CultureInfo.InvariantCulture, "{0}_" + inSide, "Conversation" + _instance);

    /// <summary>Plays the conversation with every other screen hidden; they come back, as they were, before the callback.</summary>
    public static ConversationPanel? Start(int inConversationId, Action? inCallback)
    {
        var canvas = CanvasControl.Instance;
        if (canvas is null) return null;
        if (canvas.IsPanelShow<ConversationPanel>()) canvas.HidePanel<ConversationPanel>();
        // The state is saved before HideAllPanels, since afterwards there would be nothing left to
        // record. This panel's own type is excluded, so restoring does not bring the conversation
        // back.
        canvas.SavePanelState([typeof(ConversationPanel), .. GameDefine.DefaultCanvasExcludeType]);
        canvas.HideAllPanels();
        var panel = canvas.ShowPanel<ConversationPanel>(Name);
        // The other screens are already hidden at this point, so they have to be restored before
        // giving up; the null result tells the caller that nothing is playing.
        if (panel is null)
        {
            canvas.RestorePanelState();
            return null;
        }
        // End has closed this panel by the time this runs, so the order is panel closed, screens
        // restored, caller told.
        panel.Play(inConversationId, () =>
        {
            CanvasControl.Instance?.RestorePanelState();
            inCallback?.Invoke();
        });
        return panel;
    }

    /// <summary>Plays over the screens as they are.</summary>
    public static ConversationPanel? StartWithoutCanvasControl(int inConversationId, Action? inCallback)
    {
        var panel = CanvasControl.Instance?.ShowPanel<ConversationPanel>(Name);
        panel?.Play(inConversationId, inCallback);
        return panel;
    }

    protected override void BeforeOpen()
    {
        // Must come before ModelCameraManager.Instance is read, because it creates the rig the
        // portraits need.
        EnsurePreviewRig();
        var manager = ModelCameraManager.Instance;
        if (manager)
        {
            ModelCameraLeft = manager!.Generate(CameraKey("Left"));
            ModelCameraRight = manager.Generate(CameraKey("Right"));
            ModelCameraLeft?.SetEnable(true);
            ModelCameraRight?.SetEnable(true);
            Portrait(LeftSpeakerUi, ModelCameraLeft);
            Portrait(RightSpeakerUi, ModelCameraRight);
        }
        if (CameraController.Instance is { } camera) camera.SetMode(ECameraMode.None, false);
        // Remembered before any line can change the music, so that AfterClose can blend back to
        // it.
        LastMusicObj = AudioManager.Instance?.LastMusicObj;
    }

    /// <summary>The preview cameras the portraits are drawn with, made on first need.</summary>
    private static void EnsurePreviewRig() => Brightvale.UI.WidgetTemplates.PreviewTemplates.EnsureManager();

    private const float PortraitFieldOfView = 34f; // closer than a preview: a speaker fills the seat

    /// <summary>
    /// Sets the camera to a perspective view and shows its render texture in the speaker's image,
    /// which is how a live model appears as a portrait.
    /// </summary>
    private static void Portrait(SpeakerUI? inSpeaker, BaseModelCamera? inCamera)
    {
        if (inCamera is not null && inCamera.Camera)
        {
            inCamera.Camera!.orthographic = false;
            inCamera.Camera.fieldOfView = PortraitFieldOfView;
        }
        if (inSpeaker?.ImageSpeaker is not { } image || !image) return;
        image.texture = inCamera is not null && inCamera.Camera ? inCamera.Camera!.targetTexture : null;
        image.enabled = image.texture is not null; // no rig, no white square
    }

    protected override void AfterClose()
    {
        var manager = ModelCameraManager.Instance;
        if (manager)
        {
            manager!.Recycle(CameraKey("Left"));
            manager.Recycle(CameraKey("Right"));
        }
        ModelCameraLeft = ModelCameraRight = null;
        if (CameraController.Instance is { } camera) camera.RestoreLastMode();
        // With nothing remembered from before the conversation, the current music is left alone.
        if (LastMusicObj) AudioManager.Instance?.PlayMusic(LastMusicObj, false, true, MusicBlendSec);
    }

    /// <summary>
    /// The back button does what the visible control would do: close first, then skip. If neither
    /// is shown, it completes the dialog line without moving on to the next one, since
    /// _nextRequested is not set.
    /// </summary>
    public override void OnBackButtonClicked()
    {
        if (UIHelper.GetActive(ButtonClose)) OnButtonCloseClicked();
        else if (UIHelper.GetActive(ButtonSkip)) OnButtonSkipClicked();
        else if (UIHelper.GetActive(DialogContextUi)) DialogContextUi!.OnContextClicked();
    }

    /// <summary>
    /// The id is passed along as well because a failed lookup gives null, and the log line still
    /// has to name the conversation.
    /// </summary>
    public void Play(int inConversationId, Action? inCallback) =>
        Play(GameDataManager.Instance?.GetConversationData(inConversationId), inCallback, inConversationId);

    public void Play(ConversationTableData? inConversation, Action? inCallback) => Play(inConversation, inCallback, inConversation?.Id ?? 0);

    private void Play(ConversationTableData? inConversation, Action? inCallback, int inId)
    {
        Conversation = inConversation;
        if (inConversation is null)
        {
            // the caller still gets its end, or a tutorial step would wait for ever
            Log.Warning("[Conversation] No conversation " + inId.ToString(CultureInfo.InvariantCulture) + "; closed at once");
            EndCallback = inCallback;
            StopProcessPlay();
            Reset();
            End();
            return;
        }
        Param.SetData(GameDataManager.GameSetting.TalkContextParam);
        // The areas get the current settings before any line plays, because their reveal times are
        // read from Param.
        foreach (var area in new[] { TitleContextUi, DialogContextUi })
        {
            if (area is null || !area) continue;
            area.SetParam(Param);
            area.Reset();
        }
        AnchorRestore = false;
        gameObject.SetActive(true);
        StopProcessPlay();
        EndCallback = inCallback;
        // Lets skip and close work again when a panel that has already ended once is played again.
        _ending = false;
        Reset();
        _playRoutine = StartCoroutine(ProcessPlay());
    }

    /// <summary>
    /// Puts the screen in its state before the first line: controls, text areas and seats hidden,
    /// with the backdrop active but cleared. ProcessPlay then shows what each line needs.
    /// </summary>
    public void Reset()
    {
        UIHelper.SetActive(ButtonBackground, false);
        UIHelper.SetActive(ButtonSkip, false);
        UIHelper.SetActive(ButtonClose, false);
        UIHelper.SetActive(BackgroundUi, true);
        BackgroundUi?.Reset();
        UIHelper.SetActive(TitleContextUi, false);
        UIHelper.SetActive(DialogContextUi, false);
        UIHelper.SetActive(SpeakerRoot, false);
        LeftSpeakerUi?.Reset();
        RightSpeakerUi?.Reset();
    }

    private IEnumerator ProcessPlay()
    {
        var conversation = Conversation!;
        IsPlaying = true;
        BackgroundUi?.Reset();
        // BackgroundUI.Play returns false when there is nothing to change, and the wait is then
        // skipped.
        if (BackgroundUi is not null && BackgroundUi.Play(conversation.BackgroundData, conversation.BackgroundTime))
            yield return new WaitForSeconds(conversation.BackgroundTime);
        // One anchor background anywhere in the conversation is enough to make ProcessEnd bring
        // the market camera back.
        if (IsAnchor(conversation.BackgroundData)) AnchorRestore = true;
        UIHelper.SetActive(ButtonSkip, conversation.CanSkip);

        foreach (var line in conversation.Talks)
        {
            if (BackgroundUi is not null && BackgroundUi.Play(line.Background, Param.BackgroundDuration))
                yield return new WaitForSeconds(Param.BackgroundDuration);
            if (IsAnchor(line.Background)) AnchorRestore = true;

            // Shown during the reveal so that a tap can finish the line early, unless the line
            // forbids it.
            UIHelper.SetActive(ButtonBackground, !line.NoNextButton);
            if (!string.IsNullOrEmpty(line.SoundEffect)) AudioManager.Instance?.PlayPool(line.SoundEffect, line.SoundDelay, 1f);
            if (!string.IsNullOrEmpty(line.Music)) AudioManager.Instance?.PlayMusic(line.Music, false, true, MusicBlendSec);

            var title = line.Scenario == ETalkScenario.Title;
            UIHelper.SetActive(TitleContextUi, title);
            UIHelper.SetActive(DialogContextUi, !title);
            UIHelper.SetActive(SpeakerRoot, !title);
            CurrentContext = title ? TitleContextUi : DialogContextUi;
            if (title) TitleContextUi?.Reset();

            // The models are placed and the old emotions cleared before the entry action, so the
            // right customer moves in with a neutral face; the line's own emotion follows once the
            // entry is over.
            ShowModel(ModelCameraLeft, LeftSpeakerUi, line.LeftCustomerId);
            ShowModel(ModelCameraRight, RightSpeakerUi, line.RightCustomerId);
            LeftSpeakerUi?.SetEmotion("");
            RightSpeakerUi?.SetEmotion("");

            // Title lines hide the speakers, so their seat actions are skipped along with the time
            // they would take.
            if (!title && HasAction(line.EntryAction)) yield return SeatAction(line.EntryAction, Param.EntryDuration);
            LeftSpeakerUi?.SetEmotion(line.EMotionLeft);
            RightSpeakerUi?.SetEmotion(line.EMotionRight);
            if (!title && HasAction(line.ContextAction)) yield return SeatAction(line.ContextAction, Param.ContextDuration);

            // A line without text still runs its backdrop, sound and seat actions, then waits like
            // the others; the hint is shown here because Talk is not called for it.
            if (string.IsNullOrEmpty(line.GetFinalContext()))
            {
                if (CurrentContext is not null && !line.NoNextButton) CurrentContext.ShowHint = true;
            }
            else if (CurrentContext is not null)
            {
                CurrentContext.Talk(line, null);
                while (CurrentContext.IsPlaying) yield return null;
            }

            // A line that does not advance by itself needs the button now, even with NoNextButton,
            // or the conversation could not go on.
            if (!line.AutoNext) UIHelper.SetActive(ButtonBackground, true);
            // Drops a tap made during the reveal, so that the tap which completed the text does
            // not also skip past it.
            _nextRequested = false;
            // The timer starts after the reveal: a line finished at time 12 with AutoNextTalkSec
            // 1.5 moves on at 13.5. A tap can end the wait sooner if the button is visible.
            _autoNextTime = Time.time + Param.AutoNextTalkSec;
            while (!_nextRequested && !(line.AutoNext && Time.time >= _autoNextTime)) yield return null;

            UIHelper.SetActive(ButtonBackground, false);
            LeftSpeakerUi?.SetEmotion("");
            RightSpeakerUi?.SetEmotion("");
            if (!title && HasAction(line.ExitAction)) yield return SeatAction(line.ExitAction, Param.ExitDuration);
        }

        UIHelper.SetActive(ButtonSkip, false);
        IsPlaying = false;
        CurrentContext?.OnConversationFinished();
        // Cleared before ProcessEnd is entered, so StopProcessPlay has no handle left with which
        // to cut the ending off.
        _playRoutine = null;
        // Without AutoEnd the last line stays on screen until the close button leads to the same
        // ending.
        if (conversation.AutoEnd) yield return ProcessEnd();
        else UIHelper.SetActive(ButtonClose, true);
    }

    private static bool IsAnchor(TalkBackground? inBackground) => inBackground?.Type is ETalkBackground.Anchor or ETalkBackground.GoAnchor;

    /// <summary>
    /// An action counts only with both a seat and a movement; otherwise the caller would wait its
    /// duration for nothing.
    /// </summary>
    private static bool HasAction(TalkAction? inAction) => inAction is not null && inAction.Seat != ETalkSeat.None && inAction.Action != ETalkSeatAction.None;

    /// <summary>
    /// With Both, the two speakers start together and the duration is waited once, not once per
    /// seat.
    /// </summary>
    private IEnumerator SeatAction(TalkAction inAction, float inDuration)
    {
        if (inAction.Seat is ETalkSeat.Left or ETalkSeat.Both) LeftSpeakerUi?.Play(inAction.Action, inDuration, null);
        if (inAction.Seat is ETalkSeat.Right or ETalkSeat.Both) RightSpeakerUi?.Play(inAction.Action, inDuration, null);
        yield return new WaitForSeconds(inDuration);
    }

    /// <summary>The seat's customer in its portrait; no customer (or one without a row) leaves the seat empty.</summary>
    private static void ShowModel(BaseModelCamera? inCamera, SpeakerUI? inSpeaker, int inCustomerId)
    {
        // Ids of 0 or below mean an empty seat and are not looked up. An unknown id gives a null
        // row and is handled in the same way.
        var row = inCustomerId > 0 ? GameDataManager.Instance?.GetCustomerData(inCustomerId) : null;
        if (row is null)
        {
            // The model is cleared as well as the image hidden, so the previous customer does not
            // remain in front of the camera.
            if (inCamera) inCamera!.ClearModel();
            UIHelper.SetActive(inSpeaker?.ImageSpeaker, false);
            return;
        }
        UIHelper.SetActive(inSpeaker?.ImageSpeaker, true);
        if (inCamera) inCamera!.ShowCustomer(row, 0f, inSpeaker?.ModelAngle ?? default);
    }

    /// <summary>The next control: finishes a line still being revealed, or moves on after it.</summary>
    public void OnButtonBackgroundClicked()
    {
        if (!IsPlaying) return;
        // Set before the line is completed. During a reveal ProcessPlay clears it again, so the
        // first tap shows the text and a second one moves on.
        _nextRequested = true;
        if (CurrentContext is not null && CurrentContext.IsPlaying) CurrentContext.OnContextClicked();
    }

    public void OnButtonSkipClicked() => JumpToEnd();

    public void OnButtonCloseClicked() => JumpToEnd();

    private void JumpToEnd()
    {
        // ProcessEnd raises _ending and may then wait for the camera, so further taps in that time
        // are ignored and no second ending starts.
        if (_ending) return;
        StopProcessPlay();
        StartCoroutine(ProcessEnd());
    }

    /// <summary>
    /// Halts the walk through the lines without calling the callback or closing the panel; that is
    /// left to ProcessEnd and End.
    /// </summary>
    public void StopProcessPlay()
    {
        if (_playRoutine is not null) StopCoroutine(_playRoutine);
        _playRoutine = null;
        IsPlaying = false;
    }

    private IEnumerator ProcessEnd()
    {
        _ending = true;
        UIHelper.SetActive(ButtonSkip, false);
        UIHelper.SetActive(ButtonClose, false);
        // Needed only if the conversation moved the market camera. The camera is sent back with
        // duration 0, and the panel stays up for BackgroundTime before it closes.
        if (AnchorRestore)
        {
            // the entry view as the market shows it, framed on the stalls standing now
            GameMarketManager.Instance?.GoEntryAnchor(0f, null);
            yield return new WaitForSeconds(Conversation?.BackgroundTime ?? 0f);
        }
        End();
    }

    /// <summary>
    /// The callback is taken out of the field first, so a repeated End does not call it twice. The
    /// panel closes before the call, which lets the callback open another screen or conversation
    /// without this one closing over it.
    /// </summary>
    public void End()
    {
        var callback = EndCallback;
        EndCallback = null;
        ClosePanel();
        callback?.Invoke();
    }
}
