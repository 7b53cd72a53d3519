namespace Brightvale.Market.Cameras;

/// <summary>The camera's control speeds, one set for the mouse and one for touches.</summary>
[Serializable]
public class SpeedParam
{
    public float MaxPanSpeed = 4f;
    public float MinPanSpeed = 2f;
    public float RotSpeedH = 2f;
    public float RotSpeedV = 2f;
    public float ZoomSpeed = 40f;
}
