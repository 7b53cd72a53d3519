using System.Globalization;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.UI.Helpers;
using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Options;

/// <summary>
/// The older options layout: the same switches and step buttons, the language chosen on a row of language
/// buttons instead of a step button, no community news link, and a frame-rate readout. Its reset and
/// save-load buttons do nothing.
/// </summary>
public class OptionPanel : OptionPanelV2
{
    public new const string Name = "UIPrefabs/OptionPanel";
    public const float FpsMeasurePeriod = 0.5f;
    public const string FpsFormat = "FPS:{0:F0}";

    public LanguageUI? LanguageRoot;
    public Text? TextFps;

    /// <summary>Where this layout keeps the account button, which opens the account block as the live panel's does.</summary>
    public RectTransform? AccountBlockSlot;

    public int FpsAccumulator;
    public float FpsNextPeriod;
    public float Fps;

    /// <summary>The music switch's icon (the live layout spells its field differently).</summary>
    public EnumIcon? SoundMusicIcon
    {
        get => SoundMusiocIcon;
        set => SoundMusiocIcon = value;
    }

    protected override void Awake()
    {
        base.Awake();
        FpsNextPeriod = Time.realtimeSinceStartup + FpsMeasurePeriod;
    }

    protected override void BeforeOpen() => Refresh();

    public new void Refresh()
    {
        base.Refresh();
        if (EngineObject.IsLive(LanguageRoot)) LanguageRoot.Refresh(Data);
    }

    protected override void Update()
    {
        FpsAccumulator++;
        if (Time.realtimeSinceStartup > FpsNextPeriod)
        {
            Fps = FpsAccumulator / FpsMeasurePeriod;
            FpsAccumulator = 0;
            FpsNextPeriod += FpsMeasurePeriod;
        }
        UIHelper.SetText(TextFps, string.Format(CultureInfo.InvariantCulture, FpsFormat, Fps));
    }

    public void OnButtonReset() { }

    public void OnButtonSaveLoad() { }
}
