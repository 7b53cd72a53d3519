/*
 * Shows a visiting customer's picture and name, plays one animation and closes without any input.
 * Refresh fills the widgets and starts the Play coroutine, which waits for the animation to end
 * and passes the callback to ClosePanel. A Refresh during that wait replaces customer and callback
 * and starts the wait again.
 */
using System.Collections;
using Brightvale.Data;
using Brightvale.Engine.Animation;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Data.Enums;
using Brightvale.Framework.Atlas;
using Brightvale.Framework.Localization;
using Brightvale.UI.Helpers;
using Brightvale.UI.Panels;

namespace Brightvale.Screens.Main;

/// <summary>Announces the day's special visiting customer with its picture, then closes by itself.</summary>
public class NewDailyVisitCustomerComingPanel : PopupPanel
{
    public const string Name = "UIPrefabs/NewDailyVisitCustomerComingPanel";
    public const string PlayAni = "Play";

    public Animator? Ani;
    public Image? ImageNewCustomer;
    public Text? TextNewCustomerName;

    public int CustomerId { get; private set; }

    private Action? _callback;
    private Coroutine? _play;

    protected override void BeforeOpen()
    {
        // Keeps the stage hidden until Play starts the clip, so the card isn't seen at full size
        // first.
        if (Ani) Ani!.gameObject.SetActive(false);
    }

    public void Refresh(int inCustomerId, Action? inCallback = null)
    {
        CustomerId = inCustomerId;
        _callback = inCallback;
        var row = GameDataManager.Instance?.GetCustomerData(inCustomerId);
        SpriteAtlasManager.SetAtlasSprite(ImageNewCustomer, EAtlasType.PictureAtlas, row?.Picture ?? ""); // the empty sprite without a row
        UIHelper.SetText(TextNewCustomerName, LocalizeManager.Localize("Msg_VipComing", row?.Name ?? ""));
        if (_play is not null) StopCoroutine(_play);
        _play = StartCoroutine(Play());
    }

    private IEnumerator Play()
    {
        if (Ani)
        {
            Ani!.gameObject.SetActive(true);
            // Time 0 makes the state start over even if it is already playing.
            Ani.Play(PlayAni, 0, 0f);
        }
        yield return AnimatorHelper.WaitAnimationEnd(Ani);
        _play = null;
        var callback = _callback;
        // Emptied before closing, so the same callback can't be handed on twice.
        _callback = null;
        ClosePanel(callback);
    }
}
