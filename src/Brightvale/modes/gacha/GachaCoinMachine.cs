using System.Globalization;
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Audio;
using Brightvale.Framework.Localization;
using Brightvale.Framework.Renew;
using Brightvale.Player;
using Brightvale.UI.Dialogs;
using Brightvale.UI.Helpers;
using Brightvale.UI.Widgets;

namespace Brightvale.Modes.Gacha;

/// <summary>
/// The coin gacha's controls: the player's gacha coins, the one-draw and ten-draw buttons usable by the
/// coins, and the pay question before the coins are spent and the draw starts. While a question or a draw
/// is pending both buttons are off, so a second tap never charges twice.
/// </summary>
public class GachaCoinMachine : Behaviour
{
    public Button? ButtonGacha;
    public Button? ButtonGacha10;
    public GameObject? GachaEnoughRoot;
    public GameObject? GachaNotEnoughRoot;
    public Text? TextGachaCoin;
    public EnumColor? TextGachaCost;
    public EnumColor? TextGachaCost10;
    public Outline? OutlineGachaCost;
    public Outline? OutlineGachaCost10;
    public Text? TextCost;
    public Text? TextCost10;

    /// <summary>A question is open or its answer is being paid.</summary>
    public bool IsPending { get; private set; }

    private static int Cost => GameDataManager.GameSetting?.GachaCoinCost ?? 0;
    private static int Cost10 => GameDataManager.GameSetting?.GachaCoinCost10 ?? 0;

    protected override void Awake()
    {
        if (EngineObject.IsLive(ButtonGacha)) ButtonGacha.onClick.AddListener(OnButtonGachaClicked);
        if (EngineObject.IsLive(ButtonGacha10)) ButtonGacha10.onClick.AddListener(OnButtonGacha10Clicked);
        if (GetComponent<RenewListener>() is { } listener) listener.OnRenewDataEvent.AddListener(OnGachaCoinRenewEvent);
    }

    protected override void OnEnable() => OnGachaCoinRenewEvent(null);

    // a draw's end is not announced on the coin channel, so the buttons come back when the panel is gone
    protected override void Update()
    {
        if (_wasDrawing && !GachaPanel.IsDrawing) OnGachaCoinRenewEvent(null);
        _wasDrawing = GachaPanel.IsDrawing;
    }

    private bool _wasDrawing;

    /// <summary>Redraws from the player's coins now; the data is not read.</summary>
    public void OnGachaCoinRenewEvent(RenewData? inData)
    {
        var coins = PlayerManager.PlayerData?.GachaCoin ?? 0;
        var one = Cost > 0 && coins >= Cost;
        var ten = Cost10 > 0 && coins >= Cost10;
        if (EngineObject.IsLive(TextGachaCost)) TextGachaCost.SetEnum(one ? 1 : 0);
        if (EngineObject.IsLive(TextGachaCost10)) TextGachaCost10.SetEnum(ten ? 1 : 0);
        if (EngineObject.IsLive(OutlineGachaCost)) OutlineGachaCost.enabled = one;
        if (EngineObject.IsLive(OutlineGachaCost10)) OutlineGachaCost10.enabled = ten;
        UIHelper.SetText(TextGachaCoin, string.Format(CultureInfo.InvariantCulture, LocalizeManager.Localize("Msg_GachaCoinCount"), coins));
        UIHelper.SetText(TextCost, "x" + Cost.ToString(CultureInfo.InvariantCulture));
        UIHelper.SetText(TextCost10, "x" + Cost10.ToString(CultureInfo.InvariantCulture));
        UIHelper.SetActive(GachaEnoughRoot, one);
        UIHelper.SetActive(GachaNotEnoughRoot, !one);
        var free = !IsPending && !GachaPanel.IsDrawing;
        if (EngineObject.IsLive(ButtonGacha)) ButtonGacha.interactable = one && free;
        if (EngineObject.IsLive(ButtonGacha10)) ButtonGacha10.interactable = ten && free;
    }

    public void OnButtonGachaClicked()
    {
        if (IsPending || GachaPanel.IsDrawing) return;
        if (!GachaLinks.Current.IsGachaTutorialFinished())
        {
            if (PlayerManager.PlayerData?.UseGachaCoin(Cost) == true) Draw(EGachaType.GachaCoin, Cost);
            OnGachaCoinRenewEvent(null);
            return;
        }
        Ask("Question_UseGachaCoin", Cost, EGachaType.GachaCoin);
    }

    public void OnButtonGacha10Clicked()
    {
        if (IsPending || GachaPanel.IsDrawing) return;
        Ask("Question_UseGachaCoin10", Cost10, EGachaType.GachaCoin10);
    }

    // coins spent for a draw that could not start are given back
    private static void Draw(EGachaType inType, int inCost)
    {
        if (GachaPanel.DoGacha(inType)) return;
        PlayerManager.PlayerData?.AddGachaCoin(inCost);
    }

    private void Ask(string inKey, int inCost, EGachaType inType)
    {
        var data = new PayConfirmData
        {
            Message = DialogMessage.MakeLocalize(EDialogTitle.Question, inKey, inCost),
            Price = new PriceData { Type = EPriceType.GachaCoin, Price = inCost },
        };
        IsPending = true;
        OnGachaCoinRenewEvent(null);
        var answered = false;
        void Answer(bool inOk)
        {
            if (answered) return;
            answered = true;
            if (inOk && !GachaPanel.IsDrawing && PlayerManager.PlayerData?.UseGachaCoin(inCost) == true)
            {
                AudioManager.Instance?.MusicKill(0.8f);
                Draw(inType, inCost);
            }
            IsPending = false;
            if (this) OnGachaCoinRenewEvent(null);
        }
        if (DialogBox.Show(EDialogType.PayConfirm, data, () => Answer(true), () => Answer(false)) is null) Answer(false);
    }
}
