/*
 * Turns a total of experience into a level and a partly filled bar, at once or rolled over time.
 * SetAllExp computes the state with MakeInfo and shows it directly; the update methods store it as
 * the target and a coroutine moves Info toward it. ShowInfo draws bars and texts from Info,
 * comparing it with OriginInfo, which SetAllExp replaces and updates leave alone. The table has to
 * be in place before a value is given, because levels are computed at that moment.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Tweening;
using Brightvale.Engine.UI;
using Brightvale.UI.Helpers;

namespace Brightvale.UI.Widgets;

/// <summary>
/// An experience bar over a table of experience needed per level: level, maximum level and
/// experience texts, an optional display of the change against an origin, and a pulse when
/// the level changes.
/// </summary>
public class ExpBar : Behaviour
{
    public Text? TextLevel;
    public Text? TextLevelAdd;
    public Text? TextMaxLevel;
    public Text? LabelLevelSlash;
    public Text? TextExp;
    public Text? TextExpMaxExp;
    public bool ExpUseComma;
    public Image? ImageBarBg;
    public Image? ImageBar;
    public Image? ImageBarChangedBack;
    public Image? ImageBarChangedFront;
    public float FixedUpdateSec = 1f;
    public Vector3 TweenerScale = new(1.2f, 1.2f, 1f);
    public float TweenerDuration = 0.15f;
    public Ease TweenerEase = Ease.OutQuad;
    public ClassLevelInfo OriginInfo = ClassLevelInfo.ResetState;
    public ClassLevelInfo Info = ClassLevelInfo.ResetState;
    public ClassLevelInfo TargetInfo = ClassLevelInfo.ResetState;
    /// <summary>
    /// One entry per level: the entry at index 0 is the experience needed to leave level 1. The
    /// count is also the highest level.
    /// </summary>
    public List<int>? ListExp;

    private Coroutine? _update;
    private Tween? _pulseBg, _pulseAdd, _pulseLevel;
    private int _lastShownLevel;

    /// <summary>
    /// Digits and separators stay the same whatever the device's language.
    /// </summary>
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>Uses the given table (shared, not copied).</summary>
    public void Init(List<int>? inListExp) => ListExp = inListExp;

    public void SetAllExp(int inTotal, bool inShowChanged)
    {
        // Stopped first, or a running update would overwrite the new value on its next frame.
        StopUpdate();
        OriginInfo = Info = TargetInfo = MakeInfo(inTotal, ListExp);
        ShowInfo(inShowChanged);
    }

    public void SetAddExp(int inAdded, bool inShowChanged) => SetAllExp(Info.AllExp + inAdded, inShowChanged);

    public void UpdateAllExp(int inTotal, bool inShowChanged, Action? inCallback)
    {
        TargetInfo = MakeInfo(inTotal, ListExp);
        StartUpdate(inShowChanged, inCallback);
    }

    public void UpdateAddExp(int inAdded, bool inShowChanged, Action? inCallback)
    {
        // Adds to the experience shown now; during a running update that is the value reached so
        // far.
        TargetInfo = MakeInfo(Info.AllExp + inAdded, ListExp);
        StartUpdate(inShowChanged, inCallback);
    }

    public void StopUpdate()
    {
        // Info stays at the last shown value, and the stopped update's callback is not called.
        if (_update is null) return;
        StopCoroutine(_update);
        _update = null;
    }

    private void StartUpdate(bool inShowChanged, Action? inCallback)
    {
        StopUpdate();
        // A hidden bar takes the target and calls back at once instead of starting a coroutine.
        if (!gameObject.activeInHierarchy)
        {
            Info = TargetInfo;
            ShowInfo(inShowChanged);
            inCallback?.Invoke();
            return;
        }
        _update = StartCoroutine(Updating(inShowChanged, inCallback));
    }

    private IEnumerator Updating(bool inShowChanged, Action? inCallback)
    {
        var start = Info.AllExp;
        var end = TargetInfo.AllExp;
        var startTime = Time.time;
        if (FixedUpdateSec > 0)
        {
            while (Time.time < startTime + FixedUpdateSec)
            {
                var t = Math.Clamp((Time.time - startTime) / FixedUpdateSec, 0f, 1f);
                // The total is interpolated and the level worked out anew each frame, so the bar
                // passes through level changes by itself. With needs of 100 and 200, going from 50
                // to 250 shows a total of 150 halfway: level 2 with 50 of 200.
                Info = MakeInfo((int)(start + (end - start) * t), ListExp);
                ShowInfo(inShowChanged);
                yield return new WaitForEndOfFrame();
            }
        }
        // Sets the exact target, since the last frame of the loop falls short of it.
        Info = TargetInfo;
        ShowInfo(inShowChanged);
        _update = null;
        inCallback?.Invoke();
    }

    /// <summary>The level state of a total experience over a table of needs per level.</summary>
    public static ClassLevelInfo MakeInfo(int inTotal, IReadOnlyList<int>? inTable)
    {
        // Without a table the result is level 1 with 0 of 1, an empty bar whose ratio can still be
        // divided.
        if (inTable is null || inTable.Count == 0)
            return new ClassLevelInfo { Index = 0, Level = 1, LevelExp = 0, AllExp = inTotal, ShowExp = 0, LevelMaxExp = 1 };
        var rest = inTotal;
        var level = 1;
        var need = inTable[0];
        // Pays each level's need from the total until the rest is too small. With 100, 200, 300 a
        // total of 250 leaves 150 after level 1, which is below 200, so level 2. When the last
        // entry is paid too, the level stays at the table's count. A negative total stops at level
        // 1 and ShowExp is clamped to 0.
        for (var i = 0; ; i++)
        {
            need = inTable[i];
            if (rest < need)
            {
                level = i + 1;
                break;
            }
            rest -= need;
            if (i + 1 == inTable.Count)
            {
                level = inTable.Count;
                break;
            }
        }
        return new ClassLevelInfo
        {
            Index = level - 1,
            Level = level,
            LevelExp = rest,
            AllExp = inTotal,
            ShowExp = Math.Clamp(rest, 0, Math.Max(need, 0)),
            LevelMaxExp = need,
        };
    }

    public void ShowInfo(bool inShowChanged)
    {
        UIHelper.SetActive(ImageBar, true);
        UIHelper.SetActive(ImageBarChangedBack, false);
        // A level that needs nothing is drawn full, which also avoids dividing by zero.
        var ratio = Info.LevelMaxExp <= 0 ? 1f : (float)Info.ShowExp / Info.LevelMaxExp;
        if (!inShowChanged)
        {
            UIHelper.SetFillAmount(ImageBar, ratio);
            UIHelper.SetActive(ImageBarChangedFront, false);
            RefreshText(Info, false);
        }
        else
        {
            // The plain bar is visible only within the origin's level and without a loss; a gain
            // shows the back bar, a loss the front one. The plain bar's fill is not set in this
            // branch and stays as it was.
            UIHelper.SetActive(ImageBar, Info.Level == OriginInfo.Level && Info.AllExp >= OriginInfo.AllExp);
            UIHelper.SetActive(ImageBarChangedBack, Info.AllExp > OriginInfo.AllExp);
            UIHelper.SetActive(ImageBarChangedFront, Info.AllExp < OriginInfo.AllExp);
            UIHelper.SetFillAmount(ImageBarChangedBack, ratio);
            UIHelper.SetFillAmount(ImageBarChangedFront, ratio);
            RefreshText(Info, true);
            if (Info.Level != _lastShownLevel)
            {
                Pulse(ref _pulseBg, ImageBarBg);
                Pulse(ref _pulseAdd, TextLevelAdd);
                Pulse(ref _pulseLevel, TextLevel);
            }
        }
        // Recorded in both modes, so a later call with changes pulses only if the level differs
        // from the one last shown.
        _lastShownLevel = Info.Level;
    }

    private void Pulse(ref Tween? ioTween, Component? inTarget)
    {
        // The old pulse has to end before the scale is reset, or it would go on writing its own
        // scale.
        if (ioTween is not null)
        {
            ioTween.Pause();
            ioTween.Kill();
            ioTween = null;
        }
        if (!inTarget) return;
        inTarget!.transform.localScale = Vector3.One;
        // Two yoyo loops grow the target and bring it back, 0.15 s each way by default.
        ioTween = inTarget.transform.DoScale(TweenerScale, TweenerDuration).SetEase(TweenerEase).SetLoops(2, LoopType.Yoyo);
    }

    public void RefreshText(ClassLevelInfo inInfo, bool inShowAddLevel)
    {
        var d = inInfo.Level - OriginInfo.Level;
        UIHelper.SetText(TextLevelAdd, d == 0 ? "" : d > 0 ? "+" + d.ToString(Invariant) : d.ToString(Invariant));
        UIHelper.SetActive(TextLevelAdd, inShowAddLevel && d != 0);
        SetForce(TextLevelAdd, d < 0);
        var count = ListExp?.Count ?? 0;
        // Maximum means the last level with its need met. With a table ending in 0, reaching the
        // last level gives 0 of 0, so the text is "Max" at once and the level and slash are
        // hidden.
        var max = inInfo.Level >= count && inInfo.LevelExp >= inInfo.LevelMaxExp;
        UIHelper.SetText(TextLevel, inInfo.Level.ToString(Invariant));
        SetForce(TextLevel, inShowAddLevel && OriginInfo.Level < inInfo.Level);
        UIHelper.SetActive(TextLevel, !max);
        UIHelper.SetActive(LabelLevelSlash, !max);
        UIHelper.SetText(TextMaxLevel, max ? "Max" : count.ToString(Invariant));
        SetForce(TextMaxLevel, max);
        // A need of 0 would read as "0/0", so the figures are hidden.
        var show = inInfo.LevelMaxExp > 0;
        UIHelper.SetText(TextExp, ExpUseComma ? inInfo.ShowExp.ToString("N0", Invariant) : inInfo.ShowExp.ToString(Invariant));
        UIHelper.SetText(TextExpMaxExp, ExpUseComma
            ? string.Format(Invariant, "{0:N0}/{1:N0}", inInfo.ShowExp, inInfo.LevelMaxExp)
            : string.Format(Invariant, "{0}/{1}", inInfo.ShowExp, inInfo.LevelMaxExp));
        UIHelper.SetActive(TextExp, show);
        UIHelper.SetActive(TextExpMaxExp, show);
    }

    private static void SetForce(Text? inText, bool inOn)
    {
        if (!inText) return;
        // Text without a TextColor component keeps its colour.
        var color = inText!.GetComponent<TextColor>();
        if (color) color!.UseForceColor = inOn;
    }

    public void TestCheckListExp()
    {
        // Fills in a table only when none is set. Its final 0 makes level 6 the maximum as soon as
        // the total reaches 1500.
        if (ListExp is null || ListExp.Count == 0) ListExp = [100, 200, 300, 400, 500, 0];
    }

    public void TestSetValue(int inValue, bool inShowChanged)
    {
        TestCheckListExp();
        SetAllExp(inValue, inShowChanged);
    }

    public void TestUpdateValue(int inValue, bool inShowChanged)
    {
        TestCheckListExp();
        UpdateAllExp(inValue, inShowChanged, null);
    }

    public void TestUpdateAddValue(int inValue, bool inShowChanged)
    {
        TestCheckListExp();
        UpdateAddExp(inValue, inShowChanged, null);
    }
}
