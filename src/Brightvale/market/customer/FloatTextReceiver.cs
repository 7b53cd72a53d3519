using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Framework;
using Brightvale.UI.Effects;

namespace Brightvale.Market.Customer;

/// <summary>
/// Shows the market's floating texts where no main menu does (developer scenes): the texts sent to the
/// main menu's and the boss stage's text events, through a floating-text cache (the critical one for
/// criticals, told apart by their colour).
/// </summary>
public class FloatTextReceiver : Behaviour
{
    public FloatTextCache? Texts;
    public FloatTextCache? CriticalTexts;

    private static readonly string[] Events = [nameof(EGameEvent.MainMenuPanelFloatText), nameof(EGameEvent.BossStageFloatText)];

    protected override void OnEnable()
    {
        foreach (var name in Events) FrameworkManager.Register(name, this, OnFloatText);
    }

    protected override void OnDisable()
    {
        foreach (var name in Events) FrameworkManager.UnRegister(name, this);
    }

    private void OnFloatText(string inEvent, object? inData)
    {
        if (inData is not FloatShowParam show) return;
        var critical = show.UseTextColor && show.TextColor == FloatTextHelper.CriticalTextColor;
        var cache = critical && EngineObject.IsLive(CriticalTexts) ? CriticalTexts : Texts;
        if (EngineObject.IsLive(cache)) cache.ShowText(show);
    }
}
