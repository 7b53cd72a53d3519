/*
 * Keeps an ordered list of titled actions and steps a viewer through it, one dialog, message box
 * or panel set at a time. Build prepares the panel templates and dialog titles, refills the list,
 * creates the bar and then starts the controller, which holds the current index. A move closes the
 * panels still open under the root canvas before it runs the next page's action. Dialog answers
 * come back through Toast, which writes to a text on the bar's own canvas. The list, root canvas
 * and toast text are static, so page actions depend on Build having run.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;
using Brightvale.Engine.Input;
using Brightvale.Engine.Tweening;
using Brightvale.Engine.UI;
using Brightvale.Framework.Localization;
using Brightvale.UI.Dialogs;
using Brightvale.UI.Panels;
using Brightvale.UI.Templates;
using Brightvale.Framework.Colors;
using FrameworkManager = Brightvale.Framework.FrameworkManager;

namespace Brightvale.Debug;

/// <summary>One screen of the interface gallery: a title and what opens it.</summary>
public sealed record GalleryPage(string Title, Action Open);

/// <summary>
/// The interface framework's screens over a night market (opened with --scene ui-gallery): every
/// dialog kind, the message box modes and stacked panels, one page at a time. The arrow keys or
/// the bar's buttons move between pages; BRIGHTVALE_GALLERY_PAGE picks the first page by number
/// or by a word of its title. More pages are added by <see cref="AddMorePages"/> in another part.
/// </summary>
[DevScene("ui-gallery")]
public static partial class UiGallery
{
    public const string PageVariable = "BRIGHTVALE_GALLERY_PAGE";

    /// <summary>The pages in order.</summary>
    public static List<GalleryPage> Pages { get; } = new();

    /// <summary>
    /// Parent canvas of the panels that pages show. The page actions dereference it without a
    /// check, so they may only run after Build has set it.
    /// </summary>
    private static CanvasControl? _root;
    private static Text? _toast;

    /// <summary>
    /// Receives the Pages list itself after the framework pages are in it, so anything appended
    /// here follows them in page order.
    /// </summary>
    static partial void AddMorePages(List<GalleryPage> inPages);

    public static void Build(Scene scene)
    {
        // Registration comes before any page can run, because the gallery panels are later
        // requested by these same template paths.
        RegisterGalleryPanels();
        SeedTitles();
        BuildBackdrop();
        _root = UiRootCanvas.Create();
        // Pages is static and outlives a scene, so building again without this clear would list
        // the pages twice.
        Pages.Clear();
        AddFrameworkPages(Pages);
        AddMorePages(Pages);
        var bar = UiFactory.CreateCanvas("GalleryBar", 1000);
        var controller = bar.gameObject.AddComponent<GalleryController>();
        BuildBar(bar.transform, controller);
        // Comes last: FirstPage needs the finished list for its limits, and the controller needs
        // the label that BuildBar assigns.
        controller.Begin(FirstPage());
    }

    /// <summary>
    /// Turns the environment variable into a zero-based index. A number counts from 1 and is
    /// clamped: with 20 pages, "3" gives 2, "0" gives 0 and "99" gives 19. The clamp needs at least
    /// one page, since Math.Clamp throws when its upper limit is below its lower one.
    /// </summary>
    private static int FirstPage()
    {
        var wanted = Environment.GetEnvironmentVariable(PageVariable);
        if (string.IsNullOrWhiteSpace(wanted)) return 0;
        if (int.TryParse(wanted, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) return Math.Clamp(n - 1, 0, Pages.Count - 1);
        // The first title containing the text wins, ignoring case: "message" stops at the Message
        // page, while "message box" reaches the later one. No match yields -1, which the next line
        // turns into page 0.
        var i = Pages.FindIndex(p => p.Title.Contains(wanted, StringComparison.OrdinalIgnoreCase));
        return Math.Max(i, 0);
    }

    /// <summary>Shows what a dialog answered on the bar.</summary>
    public static void Toast(string inText)
    {
        // Without a live toast text, as before BuildBar has run, the message is dropped silently.
        if (!_toast) return;
        _toast!.text = inText;
        // An earlier message may still be waiting to fade; left running, its tween would fade out
        // the new text too soon.
        Tweens.Kill(_toast);
        // The last fade may have left alpha at 0, which would keep the new text invisible.
        _toast.color = _toast.color.WithAlpha(1f);
        // The text holds for 2.2 seconds and then fades for 0.6, so it is gone 2.8 seconds after
        // the call.
        _toast.DoFade(0f, 0.6f).SetDelay(2.2f);
    }

    /// <summary>
    /// Returns a callback instead of showing the toast at once, so the text appears only when the
    /// dialog invokes it.
    /// </summary>
    private static Action Answer(string inWhat) => () => Toast("按下 " + inWhat);

    /// <summary>
    /// Only stores closures; no dialog is opened until the controller runs a page. The order of the
    /// Add calls is the order on the bar.
    /// </summary>
    private static void AddFrameworkPages(List<GalleryPage> inPages)
    {
        inPages.Add(new("訊息 Message", () =>
            DialogBox.Show(EDialogType.Message, DialogMessage.MakeMessage(EDialogTitle.Notice, "今晚的夜市人潮滿滿！\n攤位已全部開張，快去招呼客人吧。"), Answer("確定 OK"))));
        inPages.Add(new("詢問 Question", () =>
            DialogBox.Show(EDialogType.Message, DialogMessage.MakeMessage(EDialogTitle.Question, "要花費 1,200 金幣\n把「珍珠奶茶」升到 5 級嗎？"),
                Answer("確定 OK"), Answer("取消 Cancel"))));
        inPages.Add(new("疊加對話框 Stacked dialogs", () =>
        {
            DialogBox.Show(EDialogType.Message, DialogMessage.MakeMessage(EDialogTitle.Info, "每日任務已重置。"), Answer("確定 OK"));
            var top = DialogBox.Show(EDialogType.Message, DialogMessage.MakeMessage(EDialogTitle.Warning, "網路連線不穩定，\n進度將在連線後備份。"), Answer("確定 OK"));
            // Shifts the second dialog's pop target away from its usual spot so that the first one
            // can be seen beneath it.
            if (top && top!.PopTarget) ((RectTransform)top.PopTarget!).anchoredPosition = new Vector2(40, -150);
        }));
        inPages.Add(new("名稱 Player name", () =>
            DialogBox.Show(EDialogType.PlayerName, new DialogPlayerNameData { PlayerName = "夜市小當家" }, Answer("確定 OK"))));
        inPages.Add(new("電子郵件 E-mail", () =>
            DialogBox.Show(EDialogType.EmailLogin, new Brightvale.UI.Dialogs.EmailData(), Answer("確定 OK"), Answer("取消 Cancel"))));
        inPages.Add(new("登入方式 Sign-in", () =>
            DialogBox.Show(EDialogType.AuthType, new FirebaseAuthTypeData(), Answer("登入 Sign in"), Answer("關閉 Close"))));
        inPages.Add(new("階級提升 Rank up", () =>
        {
            // No data object is passed, so the numbers come from the dialog itself. The sample
            // block below runs only when OldRank exists and its Rank is 0; a null OldRank fails
            // the comparison and leaves the texts alone.
            var dialog = DialogBox.Show(EDialogType.PlayerRankUp, null, Answer("確定 OK"));
            // Without tables the player's ranks are empty: show sample numbers instead.
            if (dialog?.DialogUIs[(int)EDialogType.PlayerRankUp] is DialogPlayerRankUpUI ui && ui.OldRank?.Rank == 0)
            {
                var colour = Brightvale.Framework.Colors.ColorSetting.Instance.GetTextColor(ui.NewTextColor).ToHex();
                // Argument order must match LineFormat's placeholders: old value as 0, colour hex
                // as 1, new value as 2.
                string Line(int inOld, int inNew) => string.Format(CultureInfo.InvariantCulture, DialogPlayerRankUpUI.LineFormat, inOld, colour, inNew);
                ui.TextAddVendor!.text = Line(10, 12);
                ui.TextAddCustomer!.text = Line(6, 8);
                ui.TextAddSponsorBox!.text = Line(10, 15);
                ui.TextAddMaxFriends!.text = Line(20, 30);
                // The pattern rejects a missing manager, a null list and a list with fewer than
                // two entries, so index 1 exists when it is read.
                if (ui.RankBannerUi && Brightvale.Data.GameDataManager.Instance?.PlayerRankDatas is { Count: > 1 } ranks) ui.RankBannerUi!.Refresh(ranks[1]);
            }
        }));
        // Pages added by this call land between the rank-up and QR code pages.
        AddDialogPages(inPages);
        inPages.Add(new("QR 碼 QR code", () =>
            DialogBox.Show(EDialogType.QRCode, new QRCodeData(), Answer("掃描 Scanned"), Answer("取消 Cancel"))));
        inPages.Add(new("暫停 Pause", () =>
            DialogBox.Show(EDialogType.Pause, null, Answer("繼續 Continue"), Answer("離開 Quit"))));
        inPages.Add(new("訊息框 Message box", () =>
            MessageBox.ShowConfirmMessage(MessageBox.E_MessageBoxTitle.Question, "Restart the tutorial from the first step?", ok => Toast(ok ? "Ok" : "Cancel"))));
        inPages.Add(new("數量 Count", () =>
            MessageBox.ShowCountMessage(MessageBox.E_MessageBoxTitle.Tips, "How many lanterns to hang?", 1, 10, 3, (ok, n) => Toast(ok ? "Count " + n : "Cancel"))));
        inPages.Add(new("輸入 Input", () =>
            MessageBox.ShowInputMessage(MessageBox.E_MessageBoxTitle.Infomation, "Name your new stall", t => Toast("Input " + t), "Stall name")));
        inPages.Add(new("讀取畫面 Loading", () =>
        {
            // The caption is written after ShowPanel returns, replacing the text the template was
            // built with.
            var panel = _root!.ShowPanel<GalleryLoadingPanel>(GalleryLoadingPanel.Path);
            if (panel is not null && panel.Label) panel.Label!.text = "讀取中…";
        }));
        inPages.Add(new("語言 Language", () => _root!.ShowPanel<GalleryLanguagePanel>(GalleryLanguagePanel.Path)));
        inPages.Add(new("疊加面板 Stacked panels", () =>
        {
            // The stall panel goes first so that the mission panel stacks over it. Their cards are
            // offset, and each prints the sort order it was given.
            _root!.ShowPanel<GalleryStallPanel>(GalleryStallPanel.Path);
            _root.ShowPanel<GalleryMissionPanel>(GalleryMissionPanel.Path);
        }));
        inPages.Add(new("阻擋面板 Block panel", () =>
        {
            _root!.ShowPanel<GalleryStallPanel>(GalleryStallPanel.Path);
            _root.ShowPanel<BlockPanel>(BlockPanel.Name);
            Toast("阻擋中：面板無法點擊 Blocked");
        }));
    }

    /// <summary>Closes whatever the last page opened.</summary>
    private static void CloseAll()
    {
        // Nothing to close before the root canvas exists or once it is gone.
        if (!_root) return;
        foreach (var panel in _root!.GetComponentsInChildren<BaseUiPanel>(false))
        {
            // Dialogs and message boxes leave through their own cancel and close methods, other
            // panels through ClosePanel. A panel type with its own way of closing needs a case
            // above the default.
            switch (panel)
            {
                case DialogBox d: d.OnCancel(); break;
                case MessageBox m: m.OnClose(); break;
                default: panel.ClosePanel(); break;
            }
        }
    }

    // ---- the page bar ----

    private static void BuildBar(Transform inCanvas, GalleryController inController)
    {
        // Besides drawing the bar, this method assigns the controller's Label and the static
        // _toast, which Open and Toast write to later.
        var bar = UiFactory.CreateRoundedImage("PageBar", inCanvas, new Vector2(1032, 150), new Color(0.08f, 0.07f, 0.16f, 0.88f), 40);
        UiFactory.Place(bar.rectTransform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(1032, 150));
        var prev = UiBuild.SecondaryButton("ButtonPrev", bar.transform, "上一頁", new Vector2(-380, 0), new Vector2(220, UiStyle.SmallButtonHeight));
        prev.onClick.AddListener(() => inController.Move(-1));
        var next = UiBuild.PrimaryButton("ButtonNext", bar.transform, "下一頁", new Vector2(380, 0), new Vector2(220, UiStyle.SmallButtonHeight));
        next.onClick.AddListener(() => inController.Move(1));
        inController.Label = UiBuild.Label("PageTitle", bar.transform, "", UiStyle.SmallSize, UiStyle.White, new Vector2(0, 16), new Vector2(500, 60), TextAnchor.MiddleCenter, true);
        UiBuild.Label("PageHint", bar.transform, "← → 切換頁面", UiStyle.TinySize, UiStyle.CardBorder, new Vector2(0, -34), new Vector2(500, 40));
        // Parented to the canvas, not the bar, and placed 190 units up. The bar covers 24 to 174,
        // which leaves a gap of 16 between them.
        _toast = UiBuild.Outlined(UiBuild.Label("Toast", inCanvas, "", UiStyle.SmallSize, UiStyle.Gold, Vector2.Zero, new Vector2(900, 60), TextAnchor.MiddleCenter, true),
            UiStyle.GoldOutline, 3);
        UiFactory.Place(_toast.rectTransform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 190), new Vector2(900, 60));

        var title = UiFactory.CreateRoundedImage("GalleryTitle", inCanvas, new Vector2(620, 96), new Color(0.08f, 0.07f, 0.16f, 0.8f), 48);
        UiFactory.Place(title.rectTransform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -28), new Vector2(620, 96));
        UiBuild.Label("Text", title.transform, "夜市介面展示 · UI Gallery", UiStyle.SmallSize, UiStyle.Card, Vector2.Zero, new Vector2(600, 90), TextAnchor.MiddleCenter, true);
    }

    /// <summary>Moves between pages and keeps the bar's title current.</summary>
    private sealed class GalleryController : Behaviour
    {
        public Text? Label;
        /// <summary>
        /// Zero-based position in Pages; the bar shows it plus one.
        /// </summary>
        private int _index;

        public void Begin(int inIndex)
        {
            _index = inIndex;
            StartCoroutine(OpenSoon());
        }

        // The first page opens once the scene has stood for a frame.
        private IEnumerator OpenSoon()
        {
            yield return null;
            Open();
        }

        public void Move(int inDelta)
        {
            // An empty list would make the remainder below divide by zero.
            if (Pages.Count == 0) return;
            // Adding Count keeps the left side from going negative, as C#'s remainder keeps the
            // sign. With 20 pages, -1 from index 0 gives 19 % 20 = 19, and +1 from index 19 gives
            // 40 % 20 = 0.
            _index = (_index + inDelta + Pages.Count) % Pages.Count;
            // Must precede Open, or the panels of the new page would be closed as well.
            CloseAll();
            Open();
        }

        private void Open()
        {
            if (Pages.Count == 0) return;
            var page = Pages[_index];
            if (Label) Label!.text = $"{_index + 1} / {Pages.Count}  {page.Title}";
            // A page that throws is logged and the gallery carries on; title and index are already
            // updated, so the viewer can still move past it.
            try { page.Open(); }
            catch (Exception e) { Log.Exception("[Debug] Gallery page " + page.Title + " failed", e); }
        }

        /// <summary>
        /// GetKeyDown reports a press once, so holding a key does not race through the pages. If
        /// both arrows go down in the same frame, right wins.
        /// </summary>
        protected override void Update()
        {
            if (Input.GetKeyDown(KeyCode.RightArrow)) Move(1);
            else if (Input.GetKeyDown(KeyCode.LeftArrow)) Move(-1);
        }
    }

    // ---- sample texts and panels ----

    private static void SeedTitles()
    {
        var manager = LocalizeManager.Instance;
        if (manager is null) return;
        (string Key, string Text)[] titles =
        [
            ("Dialog_Title_Info", "資訊"), ("Dialog_Title_Notice", "公告"), ("Dialog_Title_Error", "錯誤"),
            ("Dialog_Title_Warning", "警告"), ("Dialog_Title_Question", "詢問"), ("Dialog_Title_Hint", "提示"),
        ];
        // Adds only keys that are missing, so titles already loaded keep their text.
        foreach (var (key, text) in titles)
            if (!manager.Messages.ContainsKey(key)) manager.SetData([new LocalizeTableData(text) { Key = key }]);
    }

    private static void RegisterGalleryPanels()
    {
        // Each factory builds a layout, attaches the panel component to its root, hands it the
        // parts it will use and returns that root.
        Resources.RegisterTemplate(GalleryLoadingPanel.Path, () =>
        {
            var parts = LoadingPanelLayout.Build();
            var panel = parts.Root.AddComponent<GalleryLoadingPanel>();
            panel.Label = parts.TextLoading;
            panel.Lanterns = parts.Lanterns;
            return parts.Root;
        });
        Resources.RegisterTemplate(GalleryLanguagePanel.Path, () =>
        {
            var parts = LanguagePanelLayout.Build();
            var panel = parts.Root.AddComponent<GalleryLanguagePanel>();
            // This panel has no open or close coroutine of its own, unlike the card panels, which
            // switch the flag on.
            panel.UseDoTweenAnimation = false;
            panel.Content = parts.ContentRoot;
            panel.Cell = parts.ButtonLanguage;
            parts.ButtonClose.onClick.AddPersistentListener(() => panel.ClosePanel());
            return parts.Root;
        });
        // At y 260 and -180, two cards 620 high overlap by 180 units, so both stay recognisable
        // when stacked.
        Resources.RegisterTemplate(GalleryStallPanel.Path, () => GalleryCardPanel.Build<GalleryStallPanel>("StallPanel", "攤位資訊",
            new Vector2(-40, 260), UiStyle.Kind(0), ["珍珠奶茶  Lv.5", "每位客人 +120 金幣", "升級需要 1,200 金幣"]));
        Resources.RegisterTemplate(GalleryMissionPanel.Path, () => GalleryCardPanel.Build<GalleryMissionPanel>("MissionPanel", "每日任務",
            new Vector2(60, -180), UiStyle.Kind(3), ["招待 30 位客人  12/30", "升級任一攤位  1/1", "收集代幣 5 枚  3/5"]));
    }

    /// <summary>The loading screen's look, shown with a bobbing row of lanterns.</summary>
    private sealed class GalleryLoadingPanel : BaseUiPanel
    {
        public const string Path = "Gallery/LoadingPanel";
        public Text? Label;
        public Image[] Lanterns = [];

        protected override void AfterOpen()
        {
            // Each lantern starts 0.15 seconds after its neighbour (0, 0.15, 0.3 and so on), which
            // makes the bobbing travel along the row. A loop count of -1 repeats without end.
            for (var i = 0; i < Lanterns.Length; i++)
                Lanterns[i].transform.DoPunchScale(new Vector3(0.25f, 0.25f, 0), 0.6f, 4).SetDelay(i * 0.15f).SetLoops(-1);
        }
    }

    /// <summary>The language chooser's look, its ten buttons filled through the list-cell pool.</summary>
    private sealed class GalleryLanguagePanel : BaseUiPanel
    {
        public const string Path = "Gallery/LanguagePanel";
        private static readonly string[] Names = ["繁體中文", "简体中文", "English", "日本語", "한국어", "Español", "Français", "Deutsch", "Português", "Русский"];
        public Transform? Content;
        public Button? Cell;

        protected override void BeforeOpen()
        {
            if (!Content || !Cell) return;
            // This is the project's helper, not the engine method of the same name: it takes the
            // sample cell and the number wanted. The loop indexes Names by cell, so it must not
            // return more cells than there are names.
            var cells = Brightvale.UI.Helpers.GameObjectExtensions.GetComponentsInChildren(Content!.gameObject, Cell!, Names.Length);
            for (var i = 0; i < cells.Count; i++)
            {
                cells[i].name = "ButtonLanguage_" + i.ToString(CultureInfo.InvariantCulture);
                // The child path, including its spelling, must match the layout's object names; a
                // missing child throws here.
                cells[i].transform.Find("Face/LableLanguage")!.GetComponent<Text>()!.text = Names[i];
                // Cell 0 plays the current language: its marker is on and it cannot be clicked,
                // while the others are the reverse.
                cells[i].transform.Find("ImageOn")!.gameObject.SetActive(i == 0);
                cells[i].interactable = i != 0;
            }
        }

        public override void OnBackButtonClicked() => ClosePanel();
    }

    /// <summary>
    /// A separate type lets ShowPanel tell the two card panels apart; look and behaviour come from
    /// the base class.
    /// </summary>
    private sealed class GalleryStallPanel : GalleryCardPanel
    {
        public const string Path = "Gallery/StallPanel";
    }

    private sealed class GalleryMissionPanel : GalleryCardPanel
    {
        public const string Path = "Gallery/MissionPanel";
    }

    /// <summary>A sample screen that pops open and shows where the restack put it.</summary>
    private class GalleryCardPanel : BaseUiPanel
    {
        public Transform? Card;
        public Text? SortLabel;

        /// <summary>
        /// Rewrites both numbers on each call, so the label follows the panel when the stack
        /// changes.
        /// </summary>
        public override void AfterResorted()
        {
            if (SortLabel) SortLabel!.text = $"畫布排序 canvas {GetSortOrder()} · 特效 renderers {GetSortOrder() + ParticelSortOffset}";
        }

        public override void OnBackButtonClicked() => ClosePanel();

        /// <summary>
        /// Only the card is handed to the motion helper, on opening and on closing alike.
        /// </summary>
        protected override IEnumerator ProcessDoTweenOpen() => PanelMotion.PopIn(this, Card);

        protected override IEnumerator ProcessDoTweenClose() => PanelMotion.PopOut(this, Card);

        public static GameObject Build<T>(string inName, string inTitle, Vector2 inPosition, Color inAccent, string[] inLines) where T : GalleryCardPanel
        {
            var root = UiBuild.PanelRoot(inName);
            var panel = root.AddComponent<T>();
            panel.UseDoTweenAnimation = true;
            var card = UiBuild.Card("Window", root.transform, new Vector2(860, 620), inPosition);
            panel.Card = card;
            UiBuild.Ribbon(card, inTitle, 480);
            for (var i = 0; i < inLines.Length; i++)
            {
                var row = UiFactory.CreateRoundedImage("Row" + i, card, new Vector2(760, 96), UiStyle.CardInset, 24);
                // Rows sit at 170, 50 and -70, with 24 units between them. A fourth at -190 would
                // run into the sort label at -162, so the card has room for three lines.
                row.rectTransform.anchoredPosition = new Vector2(0, 170 - i * 120);
                var dot = UiFactory.CreateImage("Icon", row.transform, new Vector2(64, 64), inAccent, BuiltinSprites.Circle(128));
                UiFactory.Place(dot.rectTransform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(64, 64));
                UiBuild.Label("Text", row.transform, inLines[i], UiStyle.BodySize, UiStyle.Body, new Vector2(40, 0), new Vector2(600, 80), TextAnchor.MiddleLeft);
            }
            // Stays empty until AfterResorted fills it.
            panel.SortLabel = UiBuild.Label("SortOrder", card, "", UiStyle.TinySize, UiStyle.BodySecondary, new Vector2(0, -162), new Vector2(780, 44));
            var close = UiBuild.PrimaryButton("ButtonClose", card, "關閉", new Vector2(0, -250 + 6), new Vector2(320, UiStyle.SmallButtonHeight));
            close.onClick.AddPersistentListener(() => panel.ClosePanel());
            // Created after the card, so it follows the card among the root's children.
            panel.FrontMask = UiBuild.FrontMask(root.transform).transform;
            return root;
        }
    }
}
