using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Tweening;
using Brightvale.Framework.Cameras;

namespace Brightvale.Modes.Gacha;

/// <summary>
/// One gacha machine of the market scene: its camera anchor and its show, a short timeline that turns
/// the handle, shakes the globe and drops the prize capsule, which grows and spins out of the chute.
/// </summary>
public class GameGachaMachine : Behaviour
{
    /// <summary>The show's length in seconds.</summary>
    public float Duration = 2.6f;

    public CameraAnchor? Anchor;
    public Transform? Handle;
    public Transform? Globe;
    public Transform? Capsule;

    /// <summary>The capsule's place in the chute and where it lands.</summary>
    public Vector3 CapsuleStart;
    public Vector3 CapsuleEnd;

    private readonly List<Tween> _tweens = [];

    /// <summary>Sets the show back to its first frame.</summary>
    public void Rewind()
    {
        foreach (var tween in _tweens) tween.Kill();
        _tweens.Clear();
        if (EngineObject.IsLive(Handle)) Handle.localRotation = Quaternion.Identity;
        if (EngineObject.IsLive(Globe)) Globe.localScale = Vector3.One;
        if (EngineObject.IsLive(Capsule))
        {
            Capsule.localPosition = CapsuleStart;
            Capsule.localScale = Vector3.Zero;
            Capsule.localRotation = Quaternion.Identity;
        }
    }

    /// <summary>Plays the show from its first frame.</summary>
    public void Play()
    {
        Rewind();
        var turn = Duration * 0.45f;
        if (EngineObject.IsLive(Handle)) _tweens.Add(Handle.DoLocalRotate(new Vector3(0, 0, -720f), turn).SetEase(Ease.InOutQuad));
        if (EngineObject.IsLive(Globe)) _tweens.Add(Globe.DoPunchScale(new Vector3(0.12f), turn, 8).SetDelay(0.1f));
        if (!EngineObject.IsLive(Capsule)) return;
        var drop = Duration * 0.3f;
        _tweens.Add(Capsule.DoScale(1f, drop * 0.6f).SetDelay(turn).SetEase(Ease.OutBack));
        _tweens.Add(Capsule.DoLocalMove(CapsuleEnd, drop).SetDelay(turn).SetEase(Ease.OutBounce));
        _tweens.Add(Capsule.DoLocalRotate(new Vector3(0, 540f, 0), Duration - turn).SetDelay(turn).SetEase(Ease.OutQuad));
        _tweens.Add(Capsule.DoPunchScale(new Vector3(0.5f), Duration * 0.2f, 6).SetDelay(turn + drop));
    }

    protected override void OnDisable() => Rewind();
}
