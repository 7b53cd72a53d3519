using System.Collections;
using System.Globalization;
using System.Numerics;
using Brightvale.Data.Records;
using Brightvale.Engine.Core;
using Brightvale.Engine.Tweening;
using Brightvale.Engine.UI;
using Brightvale.Player.Rewards;

namespace Brightvale.Screens.Wheel;

/// <summary>
/// The prize wheel: the draw button spins the arrow four full turns and on to the prize's angle, the lamp
/// under the arrow lights as it passes, and when the wheel stops the prize it points at is paid and the
/// arrow swings back to the start.
/// </summary>
public class RotateGamePanel : Behaviour
{
    public const string ArrowName = "Arrow";
    public const string DrawButtonName = "DrawBtn";
    public const string LightCircleName = "LightCircle";
    public const string LightPrefix = "Light";
    public const int DrawAngle = 150;
    public const int SegmentAngle = 30;
    public const int FullTurns = 1440;
    public const float SpinSeconds = 4f;
    public const float SettleSeconds = 6f;
    public const float ReturnSeconds = 0.4f;
    public static readonly Color LampOff = Color.FromHex("#8C7A63");
    public static readonly Color LampOn = Color.FromHex("#FFC93C");

    public Image? arrowImg;
    public Button? drawBtn;
    public Transform? lightCircle;
    public Transform? lightIndex;
    public bool isStart;
    public float angle;
    public int rotateAngle;

    /// <summary>One prize per segment, clockwise from the top; a segment without one pays nothing.</summary>
    public List<RewardData?> Prizes = new();

    /// <summary>The segment's angle the last spin stopped on; -1 before the first spin ends.</summary>
    public int LastResult { get; private set; } = -1;

    /// <summary>Told the stopped angle and the prize paid for it (none for an empty segment).</summary>
    public Action<int, RewardData?>? OnResult;

    private bool _found;
    private int _target;
    private float _z;
    private Tween? _turn;

    protected override void OnEnable()
    {
        if (_found) return;
        _found = true;
        arrowImg = transform.Find(ArrowName)?.GetComponent<Image>();
        drawBtn = transform.Find(DrawButtonName)?.GetComponent<Button>();
        lightCircle = transform.Find(LightCircleName);
        if (drawBtn is null || !drawBtn) return;
        drawBtn.onClick.RemoveAllListeners();
        drawBtn.onClick.AddListener(OnTest);
    }

    public void OnTest() => StartRotate(DrawAngle);

    /// <summary>Spins to the angle past four full turns; nothing while a spin runs.</summary>
    public void StartRotate(int inAngle)
    {
        if (isStart || arrowImg is null || !arrowImg) return;
        isStart = true;
        _target = SetRotateAngle(inAngle);
        _turn?.Kill();
        _z = 0f;
        _turn = Tweens.To(() => _z, SetArrow, -(inAngle + FullTurns), SpinSeconds).SetEase(Ease.OutCubic).SetTarget(arrowImg.transform);
        StartCoroutine(CompleteLater());
    }

    private IEnumerator CompleteLater()
    {
        yield return new WaitForSeconds(SettleSeconds);
        RotateComplete();
    }

    private void SetArrow(float inZ)
    {
        _z = inZ;
        if (arrowImg is not null && arrowImg) arrowImg.transform.localEulerAngles = new Vector3(0, 0, inZ);
    }

    protected override void Update()
    {
        if (!isStart) return;
        // how far clockwise the arrow stands, whatever the engine's own angle range
        angle = ((-_z % 360f) + 360f) % 360f;
        rotateAngle = LampAngle(angle);
        var lamp = EngineObject.IsLive(lightCircle) ? lightCircle.Find(LightPrefix + rotateAngle.ToString(CultureInfo.InvariantCulture)) : null;
        if (ReferenceEquals(lamp, lightIndex)) return;
        Light(lightIndex, LampOff);
        lightIndex = lamp;
        Light(lightIndex, LampOn);
    }

    private static void Light(Transform? inLamp, Color inColor)
    {
        if (EngineObject.IsLive(inLamp) && inLamp.GetComponent<Image>() is { } image) image.color = inColor;
    }

    /// <summary>The spin ends: the prize under the arrow is paid and the arrow swings back.</summary>
    public void RotateComplete()
    {
        isStart = false;
        LastResult = _target;
        var prize = PrizeAt(_target);
        if (prize is not null) RewardHelper.PayReward(prize, false, false, null, null);
        OnResult?.Invoke(_target, prize);
        _turn?.Kill();
        if (arrowImg is not null && arrowImg) _turn = Tweens.To(() => _z, SetArrow, 0f, ReturnSeconds).SetTarget(arrowImg.transform);
    }

    /// <summary>The prize of the segment that starts at the angle.</summary>
    public RewardData? PrizeAt(int inAngle)
    {
        var index = inAngle / SegmentAngle;
        return index >= 0 && index < Prizes.Count ? Prizes[index] : null;
    }

    /// <summary>
    /// The lamp under an arrow standing so far clockwise: the nearest segment's angle, the last half segment
    /// before a full turn being the first lamp's again (there is no lamp at 360).
    /// </summary>
    public static int LampAngle(float inAngle) => (int)((inAngle + SegmentAngle / 2f) / SegmentAngle) * SegmentAngle % 360;

    /// <summary>A segment's angle (0, 30, ..., 330) as it is; any other value is 0.</summary>
    public static int SetRotateAngle(int inAngle) => inAngle is >= 0 and < 360 && inAngle % SegmentAngle == 0 ? inAngle : 0;
}
